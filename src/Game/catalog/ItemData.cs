using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>What every catalog item has: its key, its place in its tab and its pictures, bound by art path.</summary>
public abstract class ItemData
{
    private Sprite? _sprite;
    private Sprite? _thum;

    protected ItemData(string key, int order, bool isDefault, string spritePath, string thumPath)
    {
        this.key = key;
        this.order = order;
        this.isDefault = isDefault;
        this.spritePath = spritePath;
        this.thumPath = thumPath;
    }

    /// <summary>Unique identifier; the player records store it.</summary>
    public readonly string key;
    /// <summary>Position within the tab; a skin item's skin colour index.</summary>
    public readonly int order;
    /// <summary>The item a slot falls back to (wardrobe) or an always available item (studio).</summary>
    public readonly bool isDefault;
    /// <summary>Art path of <see cref="sprite"/>.</summary>
    public readonly string spritePath;
    /// <summary>Art path of the optional <see cref="thum"/>.</summary>
    public readonly string thumPath;

    /// <summary>The main picture, resolved on first use.</summary>
    public virtual Sprite? sprite => _sprite ??= CatalogSprites.Get(spritePath);

    /// <summary>The optional thumbnail, resolved on first use.</summary>
    public Sprite? thum => _thum ??= CatalogSprites.Get(thumPath);
}
