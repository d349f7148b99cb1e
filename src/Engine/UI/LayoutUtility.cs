namespace Sorbeline.Engine;

/// <summary>Reads the combined layout sizes of an element from all its layout components.</summary>
public static class LayoutUtility
{
    /// <summary>The smallest size on an axis (0 = x, 1 = y).</summary>
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, 0, 0f);

    /// <summary>The wanted size on an axis, never below the smallest size.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => MathF.Max(Get(rt, axis, 0, 0f), Get(rt, axis, 1, 0f));

    /// <summary>The share of spare space on an axis.</summary>
    public static float GetFlexibleSize(RectTransform rt, int axis) => Get(rt, axis, 2, 0f);

    /// <summary>True when a component of the element asks layout groups to skip it.</summary>
    public static bool IsIgnored(RectTransform rt)
    {
        var comps = rt.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutIgnorer { IgnoreLayout: true } && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    // Among the enabled layout elements, the highest priority with an opinion (>= 0) wins; ties take the largest value.
    private static float Get(RectTransform rt, int axis, int kind, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        var comps = rt.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].IsActiveAndEnabled) continue;
            var v = (axis, kind) switch
            {
                (0, 0) => e.MinWidth,
                (0, 1) => e.PreferredWidth,
                (0, _) => e.FlexibleWidth,
                (_, 0) => e.MinHeight,
                (_, 1) => e.PreferredHeight,
                _ => e.FlexibleHeight,
            };
            if (v < 0) continue;
            var p = e.LayoutPriority;
            if (p > bestPriority) { bestPriority = p; best = v; }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }
}
