/*
 * Stores a made-up picture, opens the studio on it twice, then drags the top object and fails the
 * run if a budget is missed. Run does the set-up in a fixed order: the user, the saved characters
 * and the stored picture must be there before Open loads the scene. Open steps the host until
 * Ready sees every object with a sprite, and Shown supplies the list that both the waiting and the
 * final count rest on. The second opening counts as warm only because the first has already run in
 * the same process.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>
/// The studio with 200 placed objects (20 characters, stickers and speech bubbles with text) on the GL backend:
/// the frames and time until the picture shows when it opens from the store, once making the 20 portraits itself (budget:
/// three frames a portrait plus 6) and once with them made (budget 6), and the game thread's CPU a frame while one object
/// is dragged (budget 4 ms).
/// </summary>
internal static class StudioBench
{
    private const int Characters = 20, Objects = 200;
    /// <summary>
    /// Frames allowed on top of the portraits: the cold opening may take 3 * 20 + 6 = 66 frames,
    /// the warm one 6.
    /// </summary>
    private const int ExtraFrameBudget = 6;
    private const double DragBudgetMs = 4.0;
    private const int DragFrames = 600;

    public static int Run()
    {
        var host = GlBench.Start();
        SdkBridge.Backend = new PlainSdkBackend();
        new GameObject("User").AddComponent<User>();
        GlBench.SaveRandomCharacters(Characters, 14);
        LocalStore.Store.SetString(UserStudioLoader.USER_STUDIO_OBJECT_DATA_IDX, Picture());
        SceneManager.Register(GameScenes.Studio, scene => StudioScene.Build(scene));

        // The order matters: the first call pays for making the portraits and the second finds
        // them made.
        var (cold, coldMs) = Open(host);
        var (warm, warmMs) = Open(host);
        var shown = Shown().Count;
        Console.WriteLine($"studio: {Objects} objects ({Characters} characters) shown after {cold} frames making the {Characters} portraits (budget {3 * Characters + ExtraFrameBudget}), {coldMs:F0} ms");
        Console.WriteLine($"studio: opened again with the portraits made: {warm} frames (budget {ExtraFrameBudget}), {warmMs:F1} ms; {shown} objects shown");

        // the top object of the picture (a sticker), as a player drags one
        var dragged = TopObject();
        var grab = ((RectTransform)dragged.Transform).LocalToScreen(((RectTransform)dragged.Transform).Rect.Center);
        host.PointerPress(grab.X, grab.Y);
        host.Step();
        var moveMgr = StudioObjectMgr.Instance!.studioObjMoveMgr!;
        // These frames run before the CPU time is first read, so what the press itself costs stays
        // out of the drag figure.
        host.Step(30);
        var thread = GlBench.MainThread();
        var threadStart = thread?.TotalProcessorTime ?? TimeSpan.Zero;
        var times = new double[DragFrames];
        for (var i = 0; i < DragFrames; i++)
        {
            // A smooth path around the grab point: the sideways swing repeats every 120 frames and
            // the vertical one every 240, so the pointer moves up to 300 and 500 pixels away.
            var a = i * MathF.PI / 60f;
            host.PointerMove(grab.X + 300f * MathF.Sin(a), grab.Y + 500f * MathF.Sin(a * 0.5f));
            var t = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        thread = GlBench.MainThread();
        // CPU time of the thread over the whole drag, shared among its frames: 1,200 ms over 600
        // frames would be 2 ms each. Unlike the wall times, it leaves out time the thread spends
        // waiting.
        var ownPerFrame = ((thread?.TotalProcessorTime ?? TimeSpan.Zero) - threadStart).TotalMilliseconds / DragFrames;
        // Read while the pointer is still down, so that it tells whether the drag lasted through
        // the final frame.
        var dragging = moveMgr.isDrag && moveMgr.detectedObject == dragged;
        host.PointerRelease(grab.X, grab.Y);
        host.Step();
        Array.Sort(times);
        Console.WriteLine($"studio: dragging one of {shown} objects, {DragFrames} frames: game thread CPU {ownPerFrame:F2} ms a frame (budget {DragBudgetMs}), wall median {times[DragFrames / 2]:F2} ms, 95% {times[(int)(DragFrames * 0.95)]:F2} ms (wall includes waiting for the software rasterizer)");
        Console.WriteLine($"studio: ratio of the game thread's CPU a frame to the budget: {ownPerFrame / DragBudgetMs:F2}");
        Graphics.Attach(null);
        Console.WriteLine($"studio: the dragged object was {(dragging ? "held to the end" : "not held")} ({dragged.type})");
        // The wall times are only printed. A missing thread reading would make the CPU figure
        // meaningless, so it fails the run.
        var ok = cold <= 3 * Characters + ExtraFrameBudget && warm <= ExtraFrameBudget && shown == Objects && dragging && thread != null && ownPerFrame < DragBudgetMs;
        return ok ? 0 : 1;
    }

    // Loads the studio and steps until every object shows its picture; the frames counted include the loading one.
    private static (int Frames, double Ms) Open(HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        SceneManager.LoadScene(GameScenes.Studio);
        var frames = 0;
        // At least one frame is stepped before the first check. The cap ends an opening that never
        // gets ready, and its 1,000 frames then exceed both budgets.
        do
        {
            host.Step();
            frames++;
        } while (!Ready() && frames < 1000);
        clock.Stop();
        return (frames, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// The count is compared first because All is true for an empty list, which would pass a scene
    /// that has not spawned anything yet.
    /// </summary>
    private static bool Ready()
    {
        if (StudioObjectMgr.Instance is not { displayMgrs.Count: > 0 }) return false;
        var shown = Shown();
        return shown.Count == Objects && shown.All(o => o.objImg?.Sprite != null);
    }

    /// <summary>
    /// Walks the layer from its last child, which is drawn over the others, and skips inactive
    /// ones.
    /// </summary>
    private static StudioObject TopObject()
    {
        var layer = SceneManager.FindObjectOfType<StudioObjectDisplayCanvas>()!.spawnRectTr!;
        for (var i = layer.ChildCount - 1; i >= 0; i--)
            if (layer.GetChild(i).GameObject.ActiveSelf) return layer.GetChild(i).GameObject.GetComponent<StudioObject>()!;
        throw new InvalidOperationException("The picture shows no object.");
    }

    /// <summary>
    /// The background is left out, so the 201 entries of the stored picture give exactly 200 here.
    /// </summary>
    private static List<StudioObject> Shown() =>
        SceneManager.FindObjectsOfType<StudioObject>().Where(o => o.type != StudioObjectType.bg && o.GameObject.ActiveInHierarchy).ToList();

    // 20 characters, then stickers and bubbles with text alternating, spread over the picture and stacked in order.
    private static string Picture()
    {
        var stickers = StudioLoader.Instance.GetStudioItemDatas(StudioObjectType.sticker);
        var bubbles = StudioLoader.Instance.GetStudioItemDatas(StudioObjectType.speechbubble);
        // A fixed seed gives the same positions on each run, which keeps results comparable.
        var random = new Random(200);
        var sb = new StringBuilder("[{\"key\":\"bg_3\",\"type\":\"bg\",\"pos_x\":0,\"pos_y\":0,\"rot_x\":0,\"rot_y\":0,\"rot_z\":0,\"scale_x\":0,\"scale_y\":0,\"siblingIndex\":0}");
        for (var i = 0; i < Objects; i++)
        {
            // A character is named by its index in addInfo, 0 to 19, matching the number saved in
            // Run. From 20 on, odd numbers are stickers and even ones bubbles, so the last, 199,
            // is a sticker.
            string type, key, addInfo;
            if (i < Characters) (type, key, addInfo) = ("character", "", i.ToString(CultureInfo.InvariantCulture));
            else if (i % 2 == 1) (type, key, addInfo) = ("sticker", stickers[i % stickers.Count].key, "");
            else (type, key, addInfo) = ("speechbubble", bubbles[i % bubbles.Count].key, $"bubble {i} 말풍선");
            var x = random.Next(-600, 600);
            var y = random.Next(-1000, 1000);
            // The background entry opens the array, so each object can start with a comma. Keys
            // and texts go in unescaped and must hold no quotes or backslashes.
            sb.Append(CultureInfo.InvariantCulture, $",{{\"key\":\"{key}\",\"type\":\"{type}\",\"pos_x\":{x},\"pos_y\":{y},\"rot_x\":0,\"rot_y\":0,\"rot_z\":0,\"scale_x\":1,\"scale_y\":1,\"siblingIndex\":{i}");
            if (addInfo.Length > 0) sb.Append(CultureInfo.InvariantCulture, $",\"addInfo\":\"{addInfo}\"");
            sb.Append('}');
        }
        return sb.Append(']').ToString();
    }
}
