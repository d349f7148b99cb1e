/*
 * Saves 50 random characters, loads the title scene and steps the host until the start button is
 * active, then checks the frame count and the portraits made. The user object and the characters
 * must exist before the scene loads.
 */
using System.Diagnostics;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>The title screen with 50 saved characters in random outfits, drawn on the GL backend: frames until the start button shows (budget 160) and the time per portrait.</summary>
internal static class TitleBench
{
    private const int Characters = 50;
    private const int FrameBudget = 160;

    public static int Run()
    {
        var host = GlBench.Start();
        new GameObject("User").AddComponent<User>();

        GlBench.SaveRandomCharacters(Characters, 50);

        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Title);
        // TitleMgr is looked up only after this step, which is neither timed nor counted.
        host.Step();
        var start = TitleMgr.Instance!.startBtnObj!;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        // Gives up after 1,600 frames, which fails the budget.
        while (!start.ActiveSelf && frames < 10 * FrameBudget)
        {
            host.Step();
            frames++;
        }
        clock.Stop();
        // A missing sprite does not match the pattern, so it counts as no portrait.
        var portraits = UserCharacterLoader.Instance.userCharacterStates.Count(c => c.charSprite is { Texture.Width: 512 });
        Console.WriteLine($"title: {Characters} characters ready after {frames} frames (budget {FrameBudget}), {portraits} portraits of 512 x 512");
        Console.WriteLine($"title: {clock.Elapsed.TotalMilliseconds:F0} ms in all, {clock.Elapsed.TotalMilliseconds / Characters:F1} ms per portrait (three frames each)");
        Graphics.Attach(null);
        return frames <= FrameBudget && portraits == Characters ? 0 : 1;
    }
}
