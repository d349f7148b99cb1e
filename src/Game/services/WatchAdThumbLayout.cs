using Microsoft.Xna.Framework;

namespace Sorbeline;

/// <summary>How the watch-ad-for-item popup sizes its item picture: the native size kept between 256 and 300 on its long side, and a scale by the item's part type.</summary>
public static class WatchAdThumbLayout
{
    private const float Max = 300f;
    private const float Min = 256f;
    /// <summary>The inside of the dialog's 560 × 560 item card, within its border.</summary>
    public const float Room = 520f;

    /// <summary>The picture size after the clamp: square pictures to 300 × 300 or 256 × 256, others by their longer side, keeping the aspect.</summary>
    public static Vector2 Clamp(Vector2 native)
    {
        float w = native.X, h = native.Y;
        if (w <= 0 || h <= 0) return native;
        if (MathF.Abs(w - h) < 0.01f)
        {
            if (w > Max) w = h = Max;
            if (w < Min) w = h = Min;
            return new Vector2(w, h);
        }
        if (w > h)
        {
            if (w > Max) return new Vector2(Max, h * Max / w);
            if (w < Min) return new Vector2(Min, h * Min / w);
            return native;
        }
        if (h > Max) return new Vector2(w * Max / h, Max);
        if (h < Min) return new Vector2(w * Min / h, Min);
        return native;
    }

    /// <summary>The part type's scale, made smaller only where the scaled picture would reach past the card's border.</summary>
    public static float FitScale(Vector2 size, float scale)
    {
        var longest = MathF.Max(size.X, size.Y);
        return longest * scale > Room ? Room / longest : scale;
    }

    /// <summary>2 for hair, tops, one-pieces, wings and accessories; 0.75 for mouths; 1 for the rest.</summary>
    public static float PartScale(CustomPartsType type) => type switch
    {
        CustomPartsType.hair_front or CustomPartsType.hair_back or CustomPartsType.hair_extentions or CustomPartsType.top
            or CustomPartsType.onepiece or CustomPartsType.wing or CustomPartsType.on_body_accessory or CustomPartsType.over_accessory => 2f,
        CustomPartsType.mouth => 0.75f,
        _ => 1f,
    };
}
