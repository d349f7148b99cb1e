using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

public class RecommendPlacementTests
{
    private static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Theory]
    [InlineData(1242, 2208)]   // 9:16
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
        // It sits above the wardrobe's item panel, over the doll's body: below the middle of the doll's head.
        Assert.True(panel.YMax <= height / 2f + 450f, $"offer {panel} reaches the doll's face");
    }
}
