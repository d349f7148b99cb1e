using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.art;

/// <summary>Every shipped picture rendered once through the game's own pipeline (doll layers at half scale, to keep the suite fast).</summary>
public sealed class ShippedArtFixture
{
    public const float DollScale = 0.5f;

    public ShippedArtFixture()
    {
        Catalogs.LoadAll();
        Art = GameArt.Create(null, DollScale);
        Paths = Art.List();
        Art.Preload(Paths);
    }

    public ArtLibrary Art { get; }
    public IReadOnlyList<string> Paths { get; }
}
