using System.Globalization;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>On screens taller than 16:9, moves the rectangle's top edge down clear of the notch band.</summary>
public class AutoFit : Component
{
    private const float Ratio16By9 = 1.7777778f;

    public RectTransform? rect;

    public float state => Ratio16By9;

    protected override void Start()
    {
        rect ??= Transform as RectTransform;
        var ratio = (float)Engine.Screen.Height / Engine.Screen.Width;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{state}--当前屏幕比例：{ratio}"));
        if (ratio > Ratio16By9 && rect != null) rect.OffsetMax = new Vector2(0f, -52f);
    }
}
