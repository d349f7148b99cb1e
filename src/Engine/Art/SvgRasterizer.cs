/*
 * Rasterizes SVG text through Skia into a premultiplied RGBA bitmap, then crops it to its visible
 * pixels and turns those to straight alpha. Render draws and passes the bitmap's pixel span to
 * Trim while the bitmap is still alive; Trim copies what it keeps. The ArtImage carries the
 * cropped size and its offset along with the full canvas size, so the crop can be put back in
 * place. Placeholder fills its pixels directly, with no crop. The methods share no state.
 */
using SkiaSharp;
using Svg.Skia;

namespace Sorbeline.Engine;

/// <summary>Turns SVG text into trimmed straight-alpha pixels; also draws the stand-in checker.</summary>
internal static class SvgRasterizer
{
    /// <summary>Renders the SVG at the scale and trims transparent borders; null when the text is not a drawable SVG.</summary>
    public static ArtImage? Render(string path, string svgText, float scale)
    {
        SKPicture? picture;
        var svg = new SKSvg();
        try
        {
            picture = svg.FromSvg(svgText);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The using block below is not reached on this path, so svg is released here.
            svg.Dispose();
            return null;
        }
        using (svg)
        {
            if (picture == null) return null;
            var cull = picture.CullRect;
            if (cull.Width <= 0 || cull.Height <= 0) return null;
            // Subtracting 0.01 keeps float error from adding an empty column: 10.004 gives 10,
            // while 10.3 still gives 11.
            var fullW = Math.Max(1, (int)MathF.Ceiling(cull.Width * scale - 0.01f));
            var fullH = Math.Max(1, (int)MathF.Ceiling(cull.Height * scale - 0.01f));
            var info = new SKImageInfo(fullW, fullH, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                // Skia applies the later call to points first, so the shift is in picture units:
                // with Left 5 and scale 2, x = 8 lands on (8 - 5) * 2 = 6.
                canvas.Scale(scale);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
            return Trim(path, bitmap.GetPixelSpan(), fullW, fullH, scale);
        }
    }

    /// <summary>Cuts the smallest rectangle holding every pixel with alpha above zero out of premultiplied pixels and turns it to straight alpha; an empty picture becomes one transparent pixel.</summary>
    public static ArtImage Trim(string path, ReadOnlySpan<byte> full, int fullW, int fullH, float scale)
    {
        // The bounds start inverted: minY == fullH means no visible row yet, and maxX still at -1
        // after the loop means an empty picture.
        int minX = fullW, minY = fullH, maxX = -1, maxY = -1;
        var stride = fullW * 4;
        for (var y = 0; y < fullH; y++)
        {
            var row = full.Slice(y * stride, stride);
            var first = -1;
            for (var x = 0; x < fullW; x++)
            {
                if (row[x * 4 + 3] != 0) { first = x; break; }
            }
            if (first < 0) continue;
            var last = first;
            for (var x = fullW - 1; x > first; x--)
            {
                if (row[x * 4 + 3] != 0) { last = x; break; }
            }
            if (first < minX) minX = first;
            if (last > maxX) maxX = last;
            if (minY == fullH) minY = y;
            maxY = y;
        }
        if (maxX < 0) return new ArtImage(path, new byte[4], 1, 1, 0, 0, fullW, fullH, scale);
        var w = maxX - minX + 1;
        var h = maxY - minY + 1;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var src = full.Slice((minY + y) * stride + minX * 4, w * 4);
            var dst = pixels.AsSpan(y * w * 4, w * 4);
            for (var i = 0; i < dst.Length; i += 4)
            {
                int a = src[i + 3];
                if (a == 255) { src.Slice(i, 4).CopyTo(dst.Slice(i, 4)); continue; }
                // The new array is already zeroed, so fully transparent pixels need no write and
                // the division below never sees a = 0.
                if (a == 0) continue;
                // Undoes the premultiplication, with a / 2 added to round to nearest: value 64 at
                // alpha 128 gives (16320 + 64) / 128 = 128. Min stops a channel larger than its
                // alpha from wrapping in the byte cast.
                dst[i] = (byte)Math.Min(255, (src[i] * 255 + a / 2) / a);
                dst[i + 1] = (byte)Math.Min(255, (src[i + 1] * 255 + a / 2) / a);
                dst[i + 2] = (byte)Math.Min(255, (src[i + 2] * 255 + a / 2) / a);
                dst[i + 3] = (byte)a;
            }
        }
        return new ArtImage(path, pixels, w, h, minX, minY, fullW, fullH, scale);
    }

    /// <summary>A magenta and white checker with a dark cross and frame, filling the whole canvas so a missing picture is seen where it belongs.</summary>
    public static ArtImage Placeholder(string path, int width, int height, float scale)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var pixels = new byte[width * height * 4];
        var cell = Math.Max(4, Math.Min(width, height) / 8);
        var line = Math.Max(2, Math.Min(width, height) / 64);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                var onFrame = x < line || y < line || x >= width - line || y >= height - line;
                // Distance in pixels from the diagonal, measured along the shorter side: in 100 ×
                // 50, the point (10, 0) gives 500 / 100 = 5. d2 mirrors x for the other diagonal.
                var d1 = Math.Abs(x * height - y * width) / (double)Math.Max(width, height);
                var d2 = Math.Abs((width - 1 - x) * height - y * width) / (double)Math.Max(width, height);
                var onCross = d1 < line || d2 < line;
                if (onFrame || onCross)
                {
                    pixels[i] = 40; pixels[i + 1] = 20; pixels[i + 2] = 40;
                }
                else if (((x / cell) + (y / cell)) % 2 == 0)
                {
                    pixels[i] = 255; pixels[i + 1] = 0; pixels[i + 2] = 255;
                }
                else
                {
                    pixels[i] = 255; pixels[i + 1] = 255; pixels[i + 2] = 255;
                }
                pixels[i + 3] = 255;
            }
        }
        return new ArtImage(path, pixels, width, height, 0, 0, width, height, scale, isPlaceholder: true);
    }
}
