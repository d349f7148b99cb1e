using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One picture layer of a doll part.</summary>
public class PartsSprite : Component
{
    /// <summary>The layer's renderer, taken by <see cref="InitSprite"/>.</summary>
    public SpriteRenderer? spriteRdr;
    /// <summary>The layer keeps the picture the scene gave it (the body pictures of the skin slot).</summary>
    public bool isFixedSprite;

    public void InitSprite()
    {
        spriteRdr = GetComponent<SpriteRenderer>();
        if (spriteRdr != null && !isFixedSprite) spriteRdr.Sprite = null;
    }

    public void ActiveSprite(bool _b) => GameObject.SetActive(_b);

    public void SetSortingOrder(int _order)
    {
        if (spriteRdr != null) spriteRdr.SortingOrder = _order;
    }

    public void SetSprite(Sprite? _sprite)
    {
        if (spriteRdr != null) spriteRdr.Sprite = _sprite;
    }

    public void SetColor(ColorF _c)
    {
        if (spriteRdr != null) spriteRdr.Color = _c;
    }

    public void Reset() => SetSprite(null);
}
