namespace Sorbeline.Engine;

/// <summary>Runs layout passes: inputs children first, sizes parents first, horizontal before vertical.</summary>
/// <remarks>Changes mark the owning canvas dirty; dirty canvases are rebuilt once before input and before drawing.</remarks>
public static class LayoutRebuilder
{
    /// <summary>True while a rebuild runs; changes made by layout controllers do not mark anything dirty again.</summary>
    public static bool IsRebuilding { get; private set; }

    /// <summary>Marks the canvas that holds the element for a rebuild.</summary>
    public static void MarkDirty(RectTransform rt)
    {
        if (IsRebuilding) return;
        var top = rt;
        while (top.ParentRect != null) top = top.ParentRect;
        if (top.OwnCanvas != null) top.OwnCanvas.LayoutDirty = true;
    }

    /// <summary>Marks the canvas of the element's parent (or of the element at a root).</summary>
    public static void MarkParentDirty(RectTransform rt) => MarkDirty(rt.ParentRect ?? rt);

    /// <summary>Rebuilds the layout of the element and its descendants at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        var outer = IsRebuilding;
        IsRebuilding = true;
        try
        {
            CalculateInputs(root, horizontal: true);
            Control(root, horizontal: true);
            CalculateInputs(root, horizontal: false);
            Control(root, horizontal: false);
        }
        finally { IsRebuilding = outer; }
    }

    /// <summary>Rebuilds every active canvas that is marked dirty.</summary>
    public static void RebuildDirtyCanvases()
    {
        var canvases = Canvas.ActiveCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.LayoutDirty) continue;
            c.LayoutDirty = false;
            ForceRebuildLayoutImmediate(c.RectTransform);
        }
    }

    private static void CalculateInputs(RectTransform rt, bool horizontal)
    {
        if (!rt.GameObject.ActiveInHierarchy) return;
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) CalculateInputs(child, horizontal);
        var comps = rt.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].IsActiveAndEnabled) continue;
            if (horizontal) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rt, bool horizontal)
    {
        if (!rt.GameObject.ActiveInHierarchy) return;
        var comps = rt.GameObject.Components;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ILayoutController c || !comps[i].IsActiveAndEnabled) continue;
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                if (horizontal) c.SetLayoutHorizontal(); else c.SetLayoutVertical();
            }
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Control(child, horizontal);
    }
}
