namespace Sorbeline.Engine;

/// <summary>The game surface the game sees as its screen, in pixels.</summary>
public static class Screen
{
    /// <summary>Surface width in pixels.</summary>
    public static int Width { get; private set; } = 1242;
    /// <summary>Surface height in pixels.</summary>
    public static int Height { get; private set; } = 2208;

    /// <summary>Raised after the surface size changed.</summary>
    public static event Action? Resized;

    /// <summary>Sets the surface size; hosts call it when the window changes.</summary>
    public static void SetSurface(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
