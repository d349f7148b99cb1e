using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

public class RecommendPlacementTests
{
    private static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    // Everything a worn doll may draw on its 800 x 1200 canvas but the wings: hair and headwear from x 150 to 650 and
    // from y 40, the feet down to y 1140 (y down from the canvas top).
    private static readonly Rect Figure = Rect.MinMax(150f, 40f, 650f, 1140f);

    /// <summary>A box of the doll canvas (y down) on the screen, in the canvas pixels the panels use.</summary>
    private static Rect DollOnScreen(Rect box)
    {
        var camera = SceneManager.FindObjectsOfType<Camera>().Single(c => c.IsMain);
        var doll = SceneManager.FindObjectsOfType<Character>().Single().Transform.LocalToWorld;
        Vector2 Screen(float x, float y) => camera.WorldToScreenPoint(new Vector3(Vector2.Transform(new Vector2(x - 400f, 600f - y), doll), 0f));
        var low = Screen(box.XMin, box.YMax);
        var high = Screen(box.XMax, box.YMin);
        return Rect.MinMax(low.X, low.Y, high.X, high.Y);
    }

    [Theory]
    [InlineData(1242, 2208)]   // 9:16
    [InlineData(1242, 2484)]   // 9:18
    [InlineData(1242, 2691)]   // 9:19.5
    public void TheOfferCoversNoColourToolAndNoButtonOfTheWardrobe(int width, int height)
    {
        var run = new CustomRun(width: width, height: height);
        // A colour tab: the swatches and the palette button show.
        run.OpenTab(CustomMenuCategory.hair_front);
        var offer = SceneManager.FindObjectsOfType<RecommendItemPanel>(includeInactive: true).Single();
        offer.ActiveUI(true);
        run.Host.Step();
        var panel = offer.mainPanelRectTr!.WorldRect;
        Assert.True(panel.XMin >= 0 && panel.XMax <= width && panel.YMin >= 0 && panel.YMax <= height, $"offer {panel} leaves the screen");
        var swatches = run.Canvas.selectPaletePanel!;
        Assert.True(swatches.GameObject.ActiveInHierarchy);
        Assert.False(Overlaps(panel, ((RectTransform)swatches.Transform).WorldRect), "the offer covers the colour swatches");
        var own = offer.GameObject.GetComponentsInChildren<Button>(includeInactive: true);
        foreach (var button in SceneManager.FindObjectsOfType<Button>())
        {
            if (own.Contains(button) || !button.GameObject.ActiveInHierarchy || button.GameObject.GetComponentInParent<ScrollRect>() != null) continue;
            Assert.False(Overlaps(panel, button.RectTransform.WorldRect), $"the offer covers {button.GameObject.Name}");
        }
        // Whatever its height, it stays off the doll's head (x 195-605, y 130-535 on the doll canvas).
        Assert.False(Overlaps(panel, DollOnScreen(Rect.MinMax(195f, 130f, 605f, 535f))), $"offer {panel} reaches the doll's face");
    }

    [Theory]
    [InlineData(1242, 2208)]
    [InlineData(1242, 2484)]
    [InlineData(1242, 2691)]
    public void TheOfferSitsBesideTheWholeDollAndAboveTheTabsAndItemList(int width, int height)
    {
        var run = new CustomRun(width: width, height: height);
        var offer = SceneManager.FindObjectsOfType<RecommendItemPanel>(includeInactive: true).Single();
        offer.ActiveUI(true);
        run.Host.Step();
        var panel = offer.mainPanelRectTr!.WorldRect;
        var doll = DollOnScreen(Figure);
        // the figure where the wardrobe shows it: centred, its face in the upper half, its feet above the item panel
        Assert.InRange(doll.Center.X, width / 2f - 2f, width / 2f + 2f);
        Assert.InRange(doll.YMin, 1080f, height / 2f);
        Assert.False(Overlaps(panel, doll), $"the offer {panel} covers the doll {doll}");
        foreach (var scroll in new[] { run.Canvas.itemScrollRect!, run.Canvas.customNewMenuBtn!.scrollRect! })
            Assert.False(Overlaps(panel, scroll.RectTransform.WorldRect), $"the offer covers {scroll.GameObject.Name}");
        // big enough to read: its card and button keep a thumb's size
        Assert.True(offer.adBtn!.RectTransform.WorldRect.Width >= 150f && ((RectTransform)offer.itemPanel!.Transform).WorldRect.Width >= 140f);
    }
}
