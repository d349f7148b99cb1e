using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>An orthographic camera looking down the z axis at its position; it draws every frame while enabled and active.</summary>
/// <remarks>
/// Cameras with a target texture draw first, then surface cameras; within each group by ascending
/// <see cref="Depth"/>, ties in the order they were enabled. The viewport is a fraction of the target,
/// origin bottom left; the orthographic size is half the viewport's height in world units.
/// </remarks>
public sealed class Camera : Component
{
    private static int _nextSequence;

    /// <summary>Half the visible height in world units; 1104 shows one unit per pixel on a 9:16 viewport 2208 pixels high.</summary>
    public float OrthographicSize { get; set; } = 1104f;
    /// <summary>Colour the viewport is cleared to (straight alpha; transparent clears suit render textures).</summary>
    public ColorF BackgroundColor { get; set; } = ColorF.Black;
    /// <summary>Whether the viewport is cleared before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>The viewport as fractions of the target: x, y from the bottom left, width, height.</summary>
    public Rect ViewportRect { get; set; } = new(0, 0, 1, 1);
    /// <summary>Bit mask of object layers (GameObject.Layer, 0–31) this camera draws.</summary>
    public int CullingMask { get; set; } = -1;
    /// <summary>The render texture drawn into, or null for the game surface.</summary>
    public RenderTexture? TargetTexture { get; set; }
    /// <summary>Drawing order among cameras of the same kind; lower draws first.</summary>
    public float Depth { get; set; }
    /// <summary>Marks the camera that <see cref="Main"/> answers.</summary>
    public bool IsMain { get; set; }

    internal int Sequence { get; private set; }
    internal bool RenderRequested { get; set; }

    /// <summary>The first enabled camera marked IsMain, or null.</summary>
    public static Camera? Main => DrawPass.FindMainCamera();

    /// <summary>Asks for one drawing in the next draw phase even while disabled: called before the draw phase of a frame (Update, coroutines, LateUpdate) it captures that frame's state; called later (end-of-frame routines) it captures the next frame's.</summary>
    public void RenderOnce()
    {
        if (IsDestroyed) return;
        DrawPass.RequestRender(this);
    }

    /// <summary>Size in pixels of the target drawn into (the render texture or the surface).</summary>
    public Point TargetSize => TargetTexture != null ? new Point(TargetTexture.Width, TargetTexture.Height) : new Point(Screen.Width, Screen.Height);

    /// <summary>The viewport in target pixels, origin bottom left, rounded to whole pixels and clamped to the target.</summary>
    public Rectangle PixelRect => ViewportPixels(ViewportRect, TargetSize.X, TargetSize.Y);

    /// <summary>Whole-pixel viewport for fractions of a target, origin bottom left.</summary>
    public static Rectangle ViewportPixels(Rect fractions, int targetWidth, int targetHeight)
    {
        var x0 = Math.Clamp((int)MathF.Round(fractions.XMin * targetWidth), 0, targetWidth);
        var x1 = Math.Clamp((int)MathF.Round(fractions.XMax * targetWidth), 0, targetWidth);
        var y0 = Math.Clamp((int)MathF.Round(fractions.YMin * targetHeight), 0, targetHeight);
        var y1 = Math.Clamp((int)MathF.Round(fractions.YMax * targetHeight), 0, targetHeight);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0f ? PixelRect.Height / (2f * OrthographicSize) : 0f;

    /// <summary>Maps world space to the camera's view space (camera at the origin, unrotated); z is dropped.</summary>
    public Matrix WorldToView
    {
        get
        {
            var m = Transform.LocalToWorld;
            var rotation = MathF.Atan2(m.M12, m.M11);
            return Matrix.CreateTranslation(-m.M41, -m.M42, 0f) * Matrix.CreateRotationZ(-rotation);
        }
    }

    /// <summary>Maps world space to clip space for drawing into the viewport.</summary>
    public Matrix WorldToClip
    {
        get
        {
            var px = PixelRect;
            var ppu = PixelsPerUnit;
            if (ppu <= 0f || px.Width == 0) return Matrix.CreateScale(0f);
            return WorldToView * Matrix.CreateOrthographic(px.Width / ppu, px.Height / ppu, -1e6f, 1e6f);
        }
    }

    /// <summary>A world point in target pixels, origin bottom left.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToView);
        var px = PixelRect;
        var ppu = PixelsPerUnit;
        return new Vector2(px.X + px.Width / 2f + view.X * ppu, px.Y + px.Height / 2f + view.Y * ppu);
    }

    /// <summary>A point in target pixels (origin bottom left) in world space at z 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var px = PixelRect;
        var ppu = PixelsPerUnit;
        if (ppu <= 0f) return Vector3.Zero;
        var view = new Vector3((screen.X - px.X - px.Width / 2f) / ppu, (screen.Y - px.Y - px.Height / 2f) / ppu, 0f);
        var world = Vector3.Transform(view, Matrix.Invert(WorldToView));
        return world with { Z = 0f };
    }

    /// <summary>True when the camera draws objects of this layer.</summary>
    public bool Sees(int layer) => layer is >= 0 and < 32 ? (CullingMask & (1 << layer)) != 0 : CullingMask == -1;

    protected override void OnEnable()
    {
        Sequence = ++_nextSequence;
        DrawPass.AddCamera(this);
    }

    protected override void OnDisable() => DrawPass.RemoveCamera(this);
}
