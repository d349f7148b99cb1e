using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Sizes an image from its picture so that one side equals targetSize, keeping the aspect ratio.</summary>
public class NativeSizeImage : Component
{
    public Image? targetImage;
    public float targetSize;

    protected override void Awake() => targetImage ??= GetComponent<Image>();

    public void SetTargetSize(float size) => targetSize = size;

    /// <summary>The longer side becomes targetSize.</summary>
    public void SetNativeSize()
    {
        if (targetImage?.Sprite == null) return;
        targetImage.SetNativeSize();
        Fit(targetImage.RectTransform, targetImage.NativeSize, targetSize, widthOnly: false);
    }

    /// <summary>The width becomes targetSize.</summary>
    public void SetNativeSizeWidth()
    {
        if (targetImage?.Sprite == null) return;
        targetImage.SetNativeSize();
        Fit(targetImage.RectTransform, targetImage.NativeSize, targetSize, widthOnly: true);
    }

    /// <summary>Scales a native size so its longer side (or its width) equals the target; an empty picture keeps its size.</summary>
    internal static void Fit(RectTransform rt, Vector2 native, float target, bool widthOnly)
    {
        var side = widthOnly ? native.X : MathF.Max(native.X, native.Y);
        if (side <= 0f) return;
        rt.SizeDelta = native * (target / side);
    }
}
