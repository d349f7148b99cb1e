using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The picture's single background: fitted to the canvas it sits in, never pressed or dragged.</summary>
public class StudioObjectBg : StudioObject
{
    /// <summary>The rectangle the background fills.</summary>
    public RectTransform? canvanRectTr;

    public override void InitObj()
    {
        base.InitObj();
        canvanRectTr = Transform.Parent as RectTransform;
        ActiveObj(true);
        type = StudioObjectType.bg;
    }

    public override void SetData(StudioItemData _item, UserStudioObjectData _record)
    {
        base.SetData(_item, _record);
        Fit();
    }

    /// <summary>A square picture fills the canvas; any other keeps its aspect at the canvas's width.</summary>
    public void Fit()
    {
        if (objImg == null || rectTr == null || canvanRectTr == null) return;
        objImg.SetNativeSize();
        var native = objImg.NativeSize;
        if (native.X <= 0f || native.Y <= 0f) return;
        var canvas = canvanRectTr.Rect.Size;
        rectTr.SizeDelta = FittedSize(native, canvas);
    }

    /// <summary>The size a picture of the native size takes on a canvas.</summary>
    public static Vector2 FittedSize(Vector2 native, Vector2 canvas)
    {
        if (MathF.Abs(native.X - native.Y) <= 0.5f) return canvas;
        return new Vector2(canvas.X, native.Y * canvas.X / native.X);
    }

    public override void OnPointerDown(PointerEventData eventData) { }

    // The window may change the surface's shape while the studio shows; the background follows.
    protected override void OnEnable() => Screen.Resized += Fit;

    protected override void OnDisable() => Screen.Resized -= Fit;
}
