using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>The start of a benchmark on the GL backend: a headless host with an off-screen device, an in-memory store, the catalogs and every picture rendered (cached between runs).</summary>
internal static class GlBench
{
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost(1f / 60f);
        OffscreenGraphics.Attach();
        LocalStore.UseInMemory();
        Catalogs.LoadAll();
        ArtLibrary.Current = GameArt.Create(Path.Combine(Path.GetTempPath(), "sorbeline-bench-art"));
        CatalogSprites.Source = ArtSpriteSource.ForCatalog(ArtLibrary.Current);
        ArtLibrary.Current.Preload(ArtLibrary.Current.List());
        return host;
    }
}
