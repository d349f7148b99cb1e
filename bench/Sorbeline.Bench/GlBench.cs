using System.Diagnostics;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>The start of a benchmark on the GL backend: a headless host with an off-screen device, an in-memory store, the catalogs and the pictures (their disk cache kept between runs).</summary>
internal static class GlBench
{
    /// <param name="preloadArt">Load every picture into memory first, so nothing timed waits for one; false loads them when first drawn, as the game does.</param>
    public static HeadlessHost Start(bool preloadArt = true)
    {
        var host = new HeadlessHost(1f / 60f);
        OffscreenGraphics.Attach();
        LocalStore.UseInMemory();
        Catalogs.LoadAll();
        ArtLibrary.Current = GameArt.Create(Path.Combine(Path.GetTempPath(), "sorbeline-bench-art"));
        CatalogSprites.Source = ArtSpriteSource.ForCatalog(ArtLibrary.Current);
        if (preloadArt) ArtLibrary.Current.Preload(ArtLibrary.Current.List());
        return host;
    }

    /// <summary>Saves characters in random outfits (a fixed seed, so runs compare), without portraits.</summary>
    public static void SaveRandomCharacters(int count, int seed)
    {
        var dresser = new GameObject("Dresser").AddComponent(new CustomCharacterMgr { random = new Random(seed) });
        dresser.character = DollBuilder.Build("Dresser");
        dresser.character.InitChar();
        dresser.character.SetUserCharacterState(new UserCharacterState());
        for (var i = 0; i < count; i++)
        {
            dresser.RandomCustom();
            var saved = new UserCharacterState();
            saved.SetUserCharacterState(dresser.character.userCharState);
            saved.idx = i;
            UserCharacterLoader.Instance.userCharacterStates.Add(saved);
        }
        GameObject.Destroy(dresser.character.GameObject);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "syscall")]
    private static extern long Syscall(long number);

    /// <summary>The OS thread running the frames (Linux gettid): the GL driver's rasterizer threads are not the game's cost.</summary>
    public static ProcessThread? MainThread()
    {
        const long gettid = 186;
        var tid = OperatingSystem.IsLinux() ? (int)Syscall(gettid) : -1;
        foreach (ProcessThread t in Process.GetCurrentProcess().Threads)
            if (t.Id == tid) return t;
        return null;
    }
}
