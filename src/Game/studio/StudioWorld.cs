using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Converts between surface pixels and the world units the studio stores positions in, through the main camera.</summary>
/// <remarks>Without a main camera (a bare test scene) the world is taken as one unit per canvas unit around the surface centre, which is what the studio's camera shows.</remarks>
public static class StudioWorld
{
    public static Vector3 ScreenToWorld(Vector2 surface)
    {
        var cam = Camera.Main;
        if (cam != null && cam.PixelsPerUnit > 0f) return cam.ScreenToWorldPoint(surface);
        var scale = UnitScale;
        return new Vector3((surface.X - Screen.Width / 2f) / scale, (surface.Y - Screen.Height / 2f) / scale, 0f);
    }

    public static Vector2 WorldToScreen(Vector3 world)
    {
        var cam = Camera.Main;
        if (cam != null && cam.PixelsPerUnit > 0f) return cam.WorldToScreenPoint(world);
        var scale = UnitScale;
        return new Vector2(Screen.Width / 2f + world.X * scale, Screen.Height / 2f + world.Y * scale);
    }

    private static float UnitScale => Screen.Width / 1242f;
}
