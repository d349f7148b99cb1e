using SkiaSharp;
using StbImageSharp;

namespace Sorbeline.Engine;

/// <summary>PNG encoding (SkiaSharp, works without a display) and PNG/JPEG decoding (StbImageSharp) of straight-alpha RGBA images.</summary>
public static class Png
{
    /// <summary>Encodes an image as PNG bytes.</summary>
    public static byte[] Encode(PixelImage image) => Encode(image, opaque: false);

    /// <summary>Encodes an image as PNG bytes; opaque writes red, green and blue only (no alpha channel, the image's alpha ignored).</summary>
    public static byte[] Encode(PixelImage image, bool opaque)
    {
        if (image.Width == 0 || image.Height == 0) throw new ArgumentException("Cannot encode an empty image.", nameof(image));
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("PNG encoding failed.");
        return data.ToArray();
    }

    /// <summary>Decodes PNG or JPEG bytes to RGBA; null when the bytes are not a readable image.</summary>
    public static PixelImage? TryDecode(byte[] bytes)
    {
        try
        {
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new PixelImage(result.Width, result.Height, result.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            Log.Warn($"Image decoding failed: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes an image as a PNG file, creating its folder.</summary>
    public static void Save(PixelImage image, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, Encode(image));
    }

    /// <summary>Reads a PNG or JPEG file; null when it is missing or unreadable.</summary>
    public static PixelImage? Load(string path)
    {
        try { return TryDecode(File.ReadAllBytes(path)); }
        catch (IOException e) { Log.Warn($"Image '{path}' could not be read: {e.Message}"); return null; }
        catch (UnauthorizedAccessException e) { Log.Warn($"Image '{path}' could not be read: {e.Message}"); return null; }
    }
}
