using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>Reads GPU pixels back into straight-alpha images, undoing the premultiplication of drawing.</summary>
internal static class PixelReadback
{
    /// <summary>Reads the rectangle (x, y from the bottom, width, height) of a texture; the image has the top row first.</summary>
    public static PixelImage Read(Texture2D native, int x, int yFromBottom, int width, int height)
    {
        var top = native.Height - (yFromBottom + height);
        var data = new byte[width * height * 4];
        native.GetData(0, new Rectangle(x, top, width, height), data, 0, data.Length);
        Unpremultiply(data);
        return new PixelImage(width, height, data);
    }

    internal static void Unpremultiply(byte[] p)
    {
        for (var i = 0; i < p.Length; i += 4)
        {
            int a = p[i + 3];
            if (a == 255) continue;
            if (a == 0) { p[i] = p[i + 1] = p[i + 2] = 0; continue; }
            p[i] = (byte)Math.Min(255, (p[i] * 255 + a / 2) / a);
            p[i + 1] = (byte)Math.Min(255, (p[i + 1] * 255 + a / 2) / a);
            p[i + 2] = (byte)Math.Min(255, (p[i + 2] * 255 + a / 2) / a);
        }
    }
}
