using System.Runtime.Intrinsics;
using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>A picture of RGBA pixels; the GPU copy is made on first draw when a device exists, so logic runs without a display.</summary>
/// <remarks>
/// Pixels given to and read from a texture are straight (not premultiplied) alpha. The upload
/// premultiplies them once, because every draw blends with premultiplied alpha
/// (BlendState.AlphaBlend); read-back divides it out again.
/// </remarks>
public class Texture : IDisposable
{
    private static readonly List<Texture> _reloadable = new();
    private PixelImage? _pixels;
    private Texture2D? _native;
    private bool _dirty;
    private int _lastUsedFrame;

    /// <summary>For subclasses that own their GPU storage (render textures).</summary>
    protected Texture(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width}x{height}.");
        Width = width;
        Height = height;
        Name = name;
    }

    private Texture(PixelImage image, bool keepPixels, string name) : this(image.Width, image.Height, name)
    {
        _pixels = image;
        KeepPixels = keepPixels;
        _dirty = true;
    }

    /// <summary>Gives the pixels again after an idle GPU copy was released (see ReleaseIdle); null keeps the copy for good.</summary>
    public Func<PixelImage?>? Reload { get; set; }

    /// <summary>True when no one else holds the pixel array, so the upload may overwrite it.</summary>
    internal bool OwnsPixels { get; set; }

    /// <summary>True while the GPU copy exists.</summary>
    public bool IsResident => _native != null;

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>A name for logs and sprite names.</summary>
    public string Name { get; set; }
    /// <summary>Whether the CPU copy stays after upload (otherwise it is dropped once the GPU copy exists).</summary>
    public bool KeepPixels { get; }
    /// <summary>Smooth (linear) or blocky (point) sampling when scaled.</summary>
    public bool PointFilter { get; set; }
    /// <summary>True once Dispose ran.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The CPU copy of the pixels, when one is kept (or not yet uploaded).</summary>
    public PixelImage? Pixels => _pixels;

    /// <summary>A texture from straight-alpha RGBA pixels (top row first).</summary>
    public static Texture Create(PixelImage image, bool keepPixels = true, string name = "") => new(image, keepPixels, name);

    /// <summary>A texture whose straight-alpha pixels are asked for only when it is first drawn (or read), so a picture made and never shown holds no pixels; it keeps no CPU copy after upload and may leave the GPU when idle.</summary>
    public static Texture Deferred(int width, int height, Func<PixelImage?> load, string name = "") =>
        new(width, height, name) { Reload = load, OwnsPixels = true };

    /// <summary>A texture of one colour.</summary>
    public static Texture Solid(int width, int height, ColorF color, string name = "")
    {
        var image = new PixelImage(width, height);
        image.Fill(color);
        return Create(image, true, name);
    }

    /// <summary>A texture decoded from PNG (or JPEG) bytes; null when the bytes are not an image.</summary>
    public static Texture? FromEncoded(byte[] bytes, bool keepPixels = true, string name = "")
    {
        var image = Png.TryDecode(bytes);
        return image == null ? null : Create(image, keepPixels, name);
    }

    /// <summary>Replaces the pixels; the image must have the texture's size. The GPU copy is refreshed on next use.</summary>
    public void SetPixels(PixelImage image)
    {
        if (image.Width != Width || image.Height != Height)
            throw new ArgumentException($"Image is {image.Width}x{image.Height}, texture is {Width}x{Height}.", nameof(image));
        _pixels = image;
        OwnsPixels = false;
        _dirty = true;
    }

    /// <summary>The texture's pixels as straight-alpha RGBA: the CPU copy when kept, else read from the GPU; in the null backend without one, given again by Reload (or null).</summary>
    public virtual PixelImage? ReadPixels()
    {
        if (_pixels != null) return _pixels;
        var native = GetNative();
        if (native != null) return PixelReadback.Read(native, 0, 0, Width, Height);
        // Without a device, pixels that come when drawn are read from where they come from.
        return IsDisposed || Reload == null ? null : Reloaded();
    }

    /// <summary>The GPU texture, made or refreshed now; null without a device.</summary>
    internal virtual Texture2D? GetNative()
    {
        var device = Graphics.Device;
        if (device == null || IsDisposed) return null;
        if (_native != null && _native.GraphicsDevice != device) { _native.Dispose(); _native = null; _dirty = true; }
        _lastUsedFrame = Time.FrameCount;
        if (_native == null || _dirty)
        {
            if (_pixels == null && _native == null && Reload != null) _pixels = Reloaded();
            if (_pixels == null) return _native;
            var created = _native == null;
            _native ??= new Texture2D(device, Width, Height, false, SurfaceFormat.Color);
            // Pixels nobody else holds are premultiplied where they lie: one picture-sized array less on
            // the large-object heap for every upload.
            _native.SetData(!KeepPixels && OwnsPixels ? PremultiplyInPlace(_pixels.Pixels) : Premultiply(_pixels.Pixels));
            ContentEpoch++;
            OwnsPixels = Reload != null;
            _dirty = false;
            if (!KeepPixels)
            {
                _pixels = null;
                if (created && Reload != null) _reloadable.Add(this);
            }
        }
        return _native;
    }

    private PixelImage? Reloaded()
    {
        var image = Reload!();
        if (image != null && (image.Width != Width || image.Height != Height))
        {
            Log.WarnOnce($"texture.reload.{Name}", $"Texture {Name}: reloaded pixels are {image.Width}x{image.Height}, not {Width}x{Height}; not drawn.");
            return null;
        }
        return image;
    }

    /// <summary>The frame the texture was last drawn (or its GPU copy last asked for); 0 when never.</summary>
    public int LastUsedFrame => _lastUsedFrame;

    /// <summary>Notes that the texture is in use this frame (subclasses with GPU storage of their own).</summary>
    protected void MarkUsed() => _lastUsedFrame = Time.FrameCount;

    /// <summary>Counts changes of GPU pixels made outside a frame's recorded drawing (uploads, new targets, blits); a frame after one is drawn again in full.</summary>
    internal static int ContentEpoch { get; set; }

    /// <summary>Releases the GPU copies of reloadable textures not drawn for the given number of frames; the draw pass calls it now and then, so only pictures a screen shows stay in GPU memory.</summary>
    public static int ReleaseIdle(int idleFrames)
    {
        var released = 0;
        for (var i = _reloadable.Count - 1; i >= 0; i--)
        {
            var t = _reloadable[i];
            if (t._native != null && !t.IsDisposed && Time.FrameCount - t._lastUsedFrame <= idleFrames) continue;
            t._native?.Dispose();
            t._native = null;
            _reloadable.RemoveAt(i);
            released++;
        }
        return released;
    }

    /// <summary>Releases this texture's GPU copy when it could be reloaded and was not drawn for the given number of frames (a picture known to be no longer shown); true when released.</summary>
    public bool ReleaseIfIdle(int idleFrames)
    {
        if (_native == null || IsDisposed || Time.FrameCount - _lastUsedFrame <= idleFrames || !_reloadable.Remove(this)) return false;
        _native.Dispose();
        _native = null;
        return true;
    }

    /// <summary>Bytes of GPU copies that ReleaseIdle may release, for memory diagnostics.</summary>
    public static long ReloadableResidentBytes
    {
        get
        {
            long n = 0;
            foreach (var t in _reloadable) if (t._native != null) n += 4L * t.Width * t.Height;
            return n;
        }
    }

    internal static void ForgetReloadable() => _reloadable.Clear();

    internal static byte[] Premultiply(byte[] straight) => PremultiplyInto(straight, new byte[straight.Length]);

    private static byte[] PremultiplyInPlace(byte[] straight) => PremultiplyInto(straight, straight);

    // Four pixels at a time where the machine has 128-bit vectors: a picture is uploaded on the game thread, and
    // a full-surface one is 2.7 million pixels. Both paths give (c * a + 127) / 255 exactly.
    internal static byte[] PremultiplyInto(byte[] straight, byte[] p)
    {
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var alphaOf = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
            var alphaLanes = Vector128.Create(0xFF000000u).AsByte();
            var half = Vector128.Create((ushort)128);
            for (; i + 16 <= straight.Length; i += 16)
            {
                var v = Vector128.LoadUnsafe(ref straight[0], (nuint)i);
                var a = Vector128.Shuffle(v, alphaOf);
                var lo = Vector128.WidenLower(v) * Vector128.WidenLower(a) + half;
                var hi = Vector128.WidenUpper(v) * Vector128.WidenUpper(a) + half;
                // round(x / 255) for x up to 255 * 255, as (t + t / 256) / 256 with t = x + 128
                lo = Vector128.ShiftRightLogical(lo + Vector128.ShiftRightLogical(lo, 8), 8);
                hi = Vector128.ShiftRightLogical(hi + Vector128.ShiftRightLogical(hi, 8), 8);
                Vector128.ConditionalSelect(alphaLanes, v, Vector128.Narrow(lo, hi)).StoreUnsafe(ref p[0], (nuint)i);
            }
        }
        for (; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            p[i] = (byte)((straight[i] * a + 127) / 255);
            p[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            p[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            p[i + 3] = (byte)a;
        }
        return p;
    }

    /// <summary>Releases the GPU copy and the pixels.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        DisposeNative();
        _native?.Dispose();
        _native = null;
        _pixels = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Hook for subclasses that own other GPU storage.</summary>
    protected virtual void DisposeNative() { }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
