using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Sizes a raw image from its texture so that its longer side equals targetSize, keeping the aspect ratio.</summary>
public class NativeSizeRawImage : Component
{
    public RawImage? targetImage;
    public float targetSize;

    protected override void Awake() => targetImage ??= GetComponent<RawImage>();

    public void SetTargetSize(float size) => targetSize = size;

    public void SetNativeSize()
    {
        if (targetImage?.Texture == null) return;
        targetImage.SetNativeSize();
        NativeSizeImage.Fit(targetImage.RectTransform, targetImage.RectTransform.SizeDelta, targetSize, widthOnly: false);
    }
}
