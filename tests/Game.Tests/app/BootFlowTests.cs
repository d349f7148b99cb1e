/*
 * Follows the scenes from the splash through the loading screen to the title and UI, and checks
 * the fade transition, the timed loading screen and the counter of completed customisations. The
 * flow tests start from a host with an in-memory store and the game's scenes registered, then step
 * until a scene appears or goes. The mask is checked twice: as numbers, from the ratios and
 * offsets that place its picture, and as pixels, by reading the shipped image where the open mask
 * samples it.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.app;

public class BootFlowTests
{
    private static HeadlessHost NewRun()
    {
        var host = new HeadlessHost(1f / 60f);
        LocalStore.UseInMemory();
        GameScenes.RegisterAll();
        return host;
    }

    [Fact]
    public void SplashHandsOverToTheLoadingScreenWhichLoadsTheTitleAndThenUi()
    {
        var host = NewRun();
        SceneManager.LoadScene(GameScenes.Splash);
        host.Step();
        var splash = SceneManager.FindObjectOfType<SplashScene>()!;
        // The load must begin between 0.75 and 0.85 s: none is pending at the first check, one is
        // at the second.
        host.StepSeconds(0.75f);
        Assert.Null(splash.asyncOperation);
        host.StepSeconds(0.1f);
        Assert.NotNull(splash.asyncOperation);
        Assert.True(host.StepUntil(() => SceneManager.GetSceneByName(GameScenes.Loading) != null, 120));
        // The fade reached opaque black before the splash let go.
        Assert.Equal(1f, splash.fadeImage!.Color.A, 3);
        var loading = SceneManager.FindObjectOfType<LoadingScene>()!;
        Assert.True(host.StepUntil(() => SceneManager.GetSceneByName(GameScenes.UI) != null, 120));
        Assert.NotNull(SceneManager.GetSceneByName(GameScenes.Title));
        Assert.Null(SceneManager.GetSceneByName(GameScenes.Loading));
        Assert.Equal(new[] { GameScenes.Title, GameScenes.UI }, SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.Equal(0, loading.ShownNumbers[0]);
        Assert.Equal(95, loading.ShownNumbers[^1]);
        // The count jumps from 0 to 5 or more, so 1 to 4 may not appear. The next check compares
        // the list with its sorted copy: numbers may repeat but not fall.
        Assert.DoesNotContain(loading.ShownNumbers, n => n is > 0 and < 5);
        Assert.Equal(loading.ShownNumbers.OrderBy(n => n), loading.ShownNumbers);
        Assert.Equal(0.95f, loading.BarValue);
    }

    [Fact]
    public void FadeTransitionSwapsScenesBeneathTheClosedMaskAndUnloadsItself()
    {
        var host = NewRun();
        SceneManager.Register("From", _ => new GameObject("from-root"));
        SceneManager.Register("To", _ => new GameObject("to-root"));
        SceneManager.LoadScene("From");
        host.Step();
        FadeScene.ChangeScene(SceneManager.GetSceneByName("From")!, "To");
        host.Step(2);
        var fade = SceneManager.FindObjectOfType<FadeScene>()!;
        var m = fade.fadeMaterial;
        Assert.True(m.GetFloat(FadeScene.XRatio) >= 0.2f);
        // Waiting for 3.389 instead of 3.39 leaves room for float rounding at the end of the
        // tween.
        Assert.True(host.StepUntil(() => m.GetFloat(FadeScene.XRatio) >= 3.389f, 60));
        // Closed: the picture has shrunk to a small part of the screen.
        Assert.Equal(3.39f, m.GetFloat(FadeScene.XRatio), 2);
        Assert.Equal(-1.17f, m.GetVector(FadeScene.Offset).X, 4);
        Assert.Equal(-6.3f, m.GetVector(FadeScene.Offset).Y, 4);
        // The old scene is still loaded when the mask has just closed; the swap comes in the next
        // few frames, hidden from view.
        Assert.NotNull(SceneManager.GetSceneByName("From"));
        host.Step(3);
        Assert.Null(SceneManager.GetSceneByName("From"));
        Assert.NotNull(SceneManager.GetSceneByName("To"));
        Assert.True(host.StepUntil(() => SceneManager.GetSceneByName(GameScenes.Fade) == null, 120));
        // Once the fade scene is gone, the material is back at the open ratio and offset it
        // started from.
        Assert.Equal(0.2f, m.GetFloat(FadeScene.XRatio), 3);
        Assert.Equal(0.31f, m.GetVector(FadeScene.Offset).X, 4);
        Assert.Equal(0.26f, m.GetVector(FadeScene.Offset).Y, 4);
        Assert.Equal(new[] { "To" }, SceneManager.LoadedScenes.Select(s => s.Name));
    }

    [Theory]
    [InlineData(0.2f, 0.5f, 0.31f, 0.26f, true)]
    [InlineData(3.39f, 15.59f, -1.17f, -6.3f, false)]
    public void MaskPictureCoversTheScreenWhenOpenAndShrinksWhenClosed(float xr, float yr, float ox, float oy, bool open)
    {
        // Open, the picture is 1/0.2 = 5 screens wide and 1/0.5 = 2 high, so it reaches past the
        // edges, and the screen's middle samples u 0.41 and v 0.51. Closed, it shrinks to 1/3.39 =
        // 0.295 by 1/15.59 = 0.064.
        var r = FadeMask.PictureRect(xr, yr, new Vector4(ox, oy, 0, 0));
        // Where the middle of the screen samples the picture.
        var u = 0.5f * xr + ox;
        var v = 0.5f * yr + oy;
        if (open)
        {
            Assert.True(r.X < 0 && r.XMax > 1 && r.Y < 0 && r.YMax > 1);
            Assert.InRange(u, 0.30f, 0.52f);
            Assert.InRange(v, 0.23f, 0.79f);
        }
        else Assert.True(r.Width < 0.35f && r.Height < 0.1f);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 0)]
    public void TimedLoadingScreenPicksAPictureWhenTheDrawHitsOneAndLoadsTheStudioAfterThreeSeconds(int draw, int shown)
    {
        var host = NewRun();
        // Holds the name of the scene loaded last, and stays null until the three seconds are
        // over.
        string? missing = null;
        // the studio exists now: its load is seen as the scene that loaded
        SceneManager.SceneLoaded += (scene, _) => missing = scene.Name;
        var pics = Enumerable.Range(0, 3).Select(i => Sprite.Create(Texture.Solid(4, 4, ColorF.White, $"p{i}"))).ToArray();
        var img = UiKit.Image(RectTransform.Create("img"), null);
        img.Sprite = pics[0];
        // The random draw is replaced by a fixed number: 2 selects the third picture, while 9
        // matches no index and leaves the first one showing.
        var mgr = new GameObject("m").AddComponent(new FadeMgr { loadingImg = img, randomFadeImage = pics, Random = (_, _) => draw });
        host.Step();
        Assert.Same(pics[shown], img.Sprite);
        host.StepSeconds(2.9f);
        Assert.Null(missing);
        host.StepSeconds(0.2f);
        host.Step();
        Assert.Equal(GameScenes.Studio, missing);
        // More than three seconds have passed, so a value below one shows that the timer went back
        // after the load.
        Assert.True(mgr.nowTime < 1f);
    }

    [Fact]
    public void CustomCompleteCountStopsAtTwo()
    {
        NewRun();
        var user = new GameObject("user").AddComponent<User>();
        // Five calls must leave the saved count at 2, the value at which the twice flag holds.
        for (var i = 0; i < 5; i++) user.AddCusomCompleteCount();
        Assert.Equal(2, SaveLoader.Instance.GetInt(User.KEY_CUSTOMCOMPLETE_COUNT, 0));
        Assert.True(user.IsCustomComplete_Twice);
    }
}

public class FadeMaskArtTests
{
    [Fact]
    public void TheShippedMaskIsClearWhereverTheOpenMaskShowsTheScreen()
    {
        var img = GameArt.Create(null).Get("UI/Fade/fade_mask");
        // A placeholder would make the pixel checks meaningless, and the width check ensures that
        // u maps onto the whole picture.
        Assert.False(img.IsPlaceholder);
        Assert.Equal(img.FullWidth, img.Width);
        var covered = 0;
        // The open mask (ratios 0.2 and 0.5, offset 0.31, 0.26) samples u 0.31–0.51 and v 0.26–0.76.
        for (var v = 0.26f; v <= 0.76f; v += 0.01f)
            for (var u = 0.31f; u <= 0.51f; u += 0.005f)
            {
                var x = (int)(u * img.Width);
                // v counts from the bottom and pixel rows from the top, so v 0.26 reads the row at
                // 0.74 of the height.
                var y = (int)((1f - v) * img.Height);
                // Pixels take four bytes with alpha last, so any value above 0 there means the
                // mask covers that spot.
                if (img.Pixels[(y * img.Width + x) * 4 + 3] > 0) covered++;
            }
        Assert.Equal(0, covered);
        // Outside the hole the mask covers.
        Assert.Equal(255, img.Pixels[3]);
    }
}
