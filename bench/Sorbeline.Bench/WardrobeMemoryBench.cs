using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>Resident memory while a player browses every wardrobe tab to the end of its list, with pictures loaded as the game loads them (budget 400 MB).</summary>
internal static class WardrobeMemoryBench
{
    private const long BudgetMb = 400;

    public static int Run()
    {
        // as the game's window host does before the GL libraries allocate
        NativeHeap.Apply();
        var host = new HeadlessHost(1f / 60f);
        OffscreenGraphics.Attach();
        LocalStore.UseInMemory();
        Catalogs.LoadAll();
        ArtLibrary.Current = GameArt.Create(Path.Combine(Path.GetTempPath(), "sorbeline-bench-art"));
        CatalogSprites.Source = ArtSpriteSource.ForCatalog(ArtLibrary.Current);
        SdkBridge.Backend = new PlainSdkBackend();
        SceneManager.Register(GameScenes.Custom, scene => CustomScene.Build(scene));
        SceneManager.LoadScene(GameScenes.Custom);
        host.Step(10);
        var startMb = Status("VmRSS");

        var canvas = CustomMgr.Instance!.customCanvas!;
        var scroll = (RectTransform)canvas.itemScrollRect!.Transform;
        var centre = scroll.LocalToScreen(scroll.Rect.Center);
        host.PointerMove(centre.X, centre.Y);
        // Twice through, so a picture released after the first visit has to come back.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var tab = CustomMenuCategory.skin; tab < CustomMenuCategory.count; tab++)
            {
                CustomMgr.Instance.ActiveCategory(tab);
                Frames(host, 5);
                for (var i = 0; i < 60; i++) { host.Scroll(-1); Frames(host, 1); }
            }
            Console.WriteLine($"  pass {pass + 1}: {Status("VmRSS")} MB resident");
        }
        GC.Collect();
        var endMb = Status("VmRSS");
        Console.WriteLine(Split());
        var peakMb = Status("VmHWM");
        Console.WriteLine($"wardrobe memory: {startMb} MB resident on opening, {endMb} MB after browsing all {(int)CustomMenuCategory.count} tabs twice, peak {peakMb} MB (budget {BudgetMb} MB)");
        Console.WriteLine($"ratio of the peak to the budget: {(double)peakMb / BudgetMb:F2}");
        Graphics.Attach(null);
        return peakMb <= BudgetMb ? 0 : 1;
    }

    // A frame as the window shows it: presenting is where the GL device deletes the textures disposed since the last one.
    private static void Frames(HeadlessHost host, int n)
    {
        for (var i = 0; i < n; i++)
        {
            host.Step();
            Graphics.Device?.Present();
        }
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 MallInfo();

    // Where the resident memory is: mapped files (code of the runtime, Mesa, Skia) against anonymous memory, the GC's share of
    // that, the pictures on the (software) GPU, and the C heap where Mesa keeps texture storage, with what it holds unused.
    private static string Split()
    {
        const long mb = 1024 * 1024;
        var gc = GC.GetGCMemoryInfo();
        var heap = "C heap not measured";
        try
        {
            var m = MallInfo();
            heap = $"C heap {((long)m.Uordblks + (long)m.Hblkhd) / mb} MB in use, {(long)m.Fordblks / mb} MB free but held";
        }
        catch (EntryPointNotFoundException) { }
        return $"resident {Status("RssFile")} MB mapped files, {Status("RssAnon")} MB anonymous: managed heap {gc.HeapSizeBytes / mb} MB ({gc.TotalCommittedBytes / mb} MB committed), "
            + $"pictures on the GPU {Texture.ReloadableResidentBytes / mb} MB, {heap}";
    }

    // Resident set figures of this process from /proc, in MB.
    private static long Status(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024;
        return -1;
    }
}
