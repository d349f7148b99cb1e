using System.Globalization;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>On screens taller than 16:9, moves the rectangle's top edge down clear of the notch band.</summary>
public class AutoFit : Component
{
    private const float Ratio16By9 = 1.7777778f;

    /// <summary>How far the top edge moves down on a tall screen, in canvas units.</summary>
    public const float TallScreenInset = 52f;

    public RectTransform? rect;

    public float state => Ratio16By9;

    /// <summary>True when a screen of that size is taller than 16:9.</summary>
    public static bool IsTall(int width, int height) => (float)height / width > Ratio16By9;

    protected override void Start()
    {
        rect ??= Transform as RectTransform;
        var ratio = (float)Engine.Screen.Height / Engine.Screen.Width;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{state}--当前屏幕比例：{ratio}"));
        if (IsTall(Engine.Screen.Width, Engine.Screen.Height) && rect != null) rect.OffsetMax = new Vector2(0f, -TallScreenInset);
    }
}
