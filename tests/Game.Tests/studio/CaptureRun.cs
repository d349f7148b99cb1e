/*
 * Builds a small headless scene for testing the capture screen and records what that screen does
 * to the outside. The constructor redirects process-wide hooks (paths, publisher backend, sound
 * player, log event) before it loads the scene, because the scene callback and the manager work
 * through them. Loading the scene creates the picture and sets Mgr, and InitMgr follows one frame
 * later. Tests then call Open, act on Canvas or its buttons, wait with WaitTaken and read the
 * recorded lists. Dispose detaches the log, sound and path hooks and deletes the data folder.
 */
using Microsoft.Xna.Framework;
using Qn;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.services;

namespace Sorbeline.Game.Tests.studio;

/// <summary>A scene with a picture (two colour bands and a marker square) under the capture screen, a data folder of its own, a recording publisher backend and recorded sounds.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
internal sealed class CaptureRun : IDisposable
{
    public static readonly ColorF Upper = ColorF.FromBytes(200, 40, 60), Lower = ColorF.FromBytes(30, 90, 210), Marker = ColorF.FromBytes(40, 190, 80);

    public readonly HeadlessHost Host;
    public readonly FakeSdkBackend Sdk = new();
    public readonly List<string> Sounds = new();
    public readonly List<string> Logs = new();
    public readonly string DataDir = Directory.CreateTempSubdirectory("sorbeline-capture-").FullName;
    public readonly List<bool> StudioShown = new();
    public CaptureMgr Mgr = null!;

    public CaptureRun(int width = 1242, int height = 2208, bool gl = false, Action<string>? beforeLoad = null)
    {
        Host = new HeadlessHost(1f / 60f, width, height);
        if (gl) OffscreenGraphics.Attach();
        AppPaths.Current = AppPaths.Resolve("sorbeline", DataDir);
        // Runs once the folder and paths exist but before the scene loads, so a test can prepare
        // files or permissions that the loading code will meet.
        beforeLoad?.Invoke(DataDir);
        SdkBridge.Backend = Sdk;
        UiSound.Player = Sounds.Add;
        TextDataContainer.FontLoader = () => null;
        Log.Written += Logs.Add;
        // The callback runs during LoadScene, so Mgr is null until then.
        SceneManager.Register("CaptureTest", _ =>
        {
            var picture = UiKit.Canvas("Picture", 0).RectTransform;
            UiKit.Image(UiKit.Fill("Lower", picture), null, tint: Lower);
            var upper = RectTransform.Create("Upper", picture);
            upper.Set(new Vector2(0f, 0.5f), Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            UiKit.Image(upper, null, tint: Upper);
            UiKit.Image(UiKit.Node("Marker", picture, new Vector2(0.25f, 0.5f), new Vector2(0f, -100f), new Vector2(120f, 120f)), null, tint: Marker);
            // The list gets one entry per report: false when the studio is to hide, true when it
            // is to return.
            Mgr = CaptureTemplates.Add(StudioShown.Add);
        });
        SceneManager.LoadScene("CaptureTest");
        Host.Step();
        Mgr.InitMgr();
    }

    public CaptureCanvas Canvas => Mgr.captureCanvas!;
    public CaptureMainPanel SharePanel => Canvas.mainPanel!;
    public string Album => Path.Combine(DataDir, "pictures", "sorbeline");
    public string[] Pictures => Directory.Exists(Album) ? Directory.GetFiles(Album).Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>Opens the capture screen as the studio's camera button does and lets the permission check pass.</summary>
    public void Open()
    {
        Mgr.OpenCapture();
        Host.Step();
        Assert.True(Canvas.GameObject.ActiveSelf);
    }

    /// <summary>Steps frames until the picture taking is over (the file is written off the game thread, so this waits in real time too).</summary>
    public void WaitTaken()
    {
        // The deadline turns a capture that hangs into a failed assertion after 20 seconds instead
        // of an endless loop.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (Canvas.IsTaking && DateTime.UtcNow < until)
        {
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.False(Canvas.IsTaking, "the capture did not finish");
    }

    /// <summary>
    /// Searches depth first and takes the first match; an unknown name ends in a null reference
    /// exception.
    /// </summary>
    public T Button<T>(string name) where T : Component => Find(Canvas.Transform, name)!.GameObject.GetComponent<T>()!;

    private static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (var i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public void Dispose()
    {
        // A fresh delegate for the same list and method equals the one added, so this removes it.
        Log.Written -= Logs.Add;
        UiSound.Reset();
        AppPaths.Current = null;
        // Restores rwxrwxr-x on the subfolders, since a test may have taken rights away and the
        // recursive delete needs them.
        foreach (var dir in Directory.EnumerateDirectories(DataDir, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_101);
        Directory.Delete(DataDir, recursive: true);
    }
}
