/*
 * Draws the fade transition on an offscreen surface and measures how much of a plain green scene
 * shows through the mask. The share starts partial, falls to almost nothing when the mask is
 * closed, and returns to nearly the whole surface once the fade scene has unloaded.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.app;

public class FadeMaskGlTests : IDisposable
{
    /// <summary>
    /// The graphics backend is shared by the process, so it is detached for the tests that follow.
    /// </summary>
    public void Dispose() => Graphics.Attach(null);

    [Fact]
    public void TheMaskClosesOverTheSceneAndOpensAgain()
    {
        var host = new HeadlessHost(1f / 60f, 124, 220);
        OffscreenGraphics.Attach();
        LocalStore.UseInMemory();
        ArtLibrary.Current = GameArt.Create(null);
        GameScenes.RegisterAll();
        var green = ColorF.FromBytes(40, 200, 90);
        SceneManager.Register("Green", _ =>
        {
            var cam = new GameObject("cam").AddComponent<Camera>();
            cam.BackgroundColor = green;
        });
        SceneManager.LoadScene("Green");
        host.Step();
        // The scene changes to itself, so it is the same green before and after and a drop in the
        // share comes from the mask.
        FadeScene.ChangeScene(SceneManager.GetSceneByName("Green")!, "Green");
        host.Step();
        // The mask comes up already closing: part of the scene still shows through the hole.
        Assert.InRange(GreenShare(), 0.05f, 0.95f);
        var fade = SceneManager.FindObjectOfType<FadeScene>()!;
        Assert.True(host.StepUntil(() => fade.fadeMaterial.GetFloat(FadeScene.XRatio) >= 3.389f, 60));
        host.Step();
        Assert.True(GreenShare() < 0.02f, $"closed mask still shows {GreenShare():P1} of the scene");
        Assert.True(host.StepUntil(() => SceneManager.GetSceneByName(GameScenes.Fade) == null, 120));
        host.Step();
        Assert.True(GreenShare() > 0.99f);
    }

    private static float GreenShare()
    {
        var img = DrawPass.Surface!.ReadPixels()!;
        var n = 0;
        // The scene's colour, 40, 200, 90, lies well inside these limits, so slight differences in
        // drawing still count, while black or white does not.
        for (var i = 0; i < img.Pixels.Length; i += 4)
            if (img.Pixels[i] < 80 && img.Pixels[i + 1] > 160 && img.Pixels[i + 2] < 130) n++;
        return n / (float)(img.Width * img.Height);
    }
}
