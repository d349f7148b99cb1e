using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>The root of a screen-space UI tree: scales reference units to surface pixels (matching width) and orders trees by sort order.</summary>
/// <remarks>Canvases draw over the world cameras in ascending sort order (equal orders in the order they were enabled) and are hit-tested in the reverse order.</remarks>
public sealed class Canvas : Component, IOverlayRenderer
{
    private static readonly List<Canvas> _active = new();
    private int _sortOrder;
    private Vector2 _referenceResolution = new(1242, 2208);

    /// <summary>Enabled canvases in drawing order (lowest sort order first).</summary>
    public static IReadOnlyList<Canvas> ActiveCanvases => _active;

    /// <summary>Drawing order among canvases; higher draws on top and is hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (!_active.Remove(this)) return;
            Insert(this);
            DrawPass.RemoveOverlay(this);
            DrawPass.AddOverlay(this);
        }
    }

    /// <summary>The size the layout is authored for; the width is matched to the surface.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value)); _referenceResolution = value; LayoutDirty = true; }
    }

    /// <summary>Surface pixels per canvas unit: surface width ÷ reference width.</summary>
    public float ScaleFactor => Screen.Width / _referenceResolution.X;

    /// <summary>The canvas's rect (spanning the whole surface).</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    internal bool LayoutDirty { get; set; } = true;

    /// <summary>Makes a root object with a canvas of the given sort order in the active scene.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var rt = RectTransform.Create(name);
        var canvas = new Canvas { _sortOrder = sortOrder };
        rt.GameObject.AddComponent(canvas);
        return canvas;
    }

    /// <summary>The canvas at the top of the tree that holds the element, or null when it is not under one.</summary>
    public static Canvas? Of(RectTransform rt)
    {
        var top = rt;
        while (top.ParentRect != null) top = top.ParentRect;
        return top.OwnCanvas;
    }

    internal override void Attach(GameObject go)
    {
        if (go.Transform is not RectTransform rt) throw new InvalidOperationException("A canvas needs an object with a RectTransform.");
        base.Attach(go);
        rt.OwnCanvas = this;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Insert(this);
        LayoutDirty = true;
        EventSystem.EnsureExists();
        DrawPass.AddOverlay(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _active.Remove(this);
        DrawPass.RemoveOverlay(this);
    }

    /// <inheritdoc />
    int IOverlayRenderer.OverlayOrder => _sortOrder;

    /// <inheritdoc />
    void IOverlayRenderer.DrawOverlay(DrawContext context)
    {
        if (LayoutDirty) { LayoutDirty = false; LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform); }
        // A nested canvas draws in its own turn, still faded and clipped by the groups and masks above it.
        var alpha = 1f;
        var clips = 0;
        var parent = RectTransform.ParentRect;
        if (parent != null)
        {
            alpha = CanvasGroup.AlphaOf(parent.GameObject);
            for (var p = parent; p != null; p = p.ParentRect)
                if (p.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) { context.PushClip(p.WorldRect); clips++; }
        }
        if (alpha > 0f) DrawTree(context, Transform, alpha, isRoot: true);
        for (var i = 0; i < clips; i++) context.PopClip();
        context.Transform = Matrix.Identity;
    }

    /// <summary>Draws the canvas's tree once, in the next draw phase, into a render texture of the surface's size (cleared transparent first), as it would draw on the surface; its nested canvases are left out.</summary>
    public void RenderOnceInto(RenderTexture target) => DrawPass.RequestOverlayRender(this, target);

    /// <summary>True for a canvas placed inside another canvas's tree: laid out by its parent, drawn and hit in its own sort order.</summary>
    public bool IsNested => RectTransform.ParentRect != null;

    // False when a group above a nested canvas lets the pointer through or a mask above it excludes the point.
    internal bool AncestorsAllowHit(Vector2 surfacePoint)
    {
        var groupsCount = true;
        for (var p = RectTransform.ParentRect; p != null; p = p.ParentRect)
        {
            var go = p.GameObject;
            if (groupsCount && go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                if (!g.BlocksRaycasts) return false;
                if (g.IgnoreParentGroups) groupsCount = false;
            }
            if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !p.ContainsScreenPoint(surfacePoint)) return false;
        }
        return true;
    }

    // Parents before children, siblings in order; masks clip their subtree, groups fade it; a nested canvas is left
    // to its own turn (and shows nothing while its component is disabled).
    private static void DrawTree(DrawContext context, Transform t, float alpha, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && t is RectTransform { OwnCanvas: not null }) return;
        var comps = go.Components;
        var clipped = false;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask { IsActiveAndEnabled: true } m when !clipped:
                    context.PushClip(m.RectTransform.WorldRect);
                    clipped = true;
                    break;
            }
        }
        if (alpha > 0f)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
                try { graphic.Draw(context, alpha); }
                catch (Exception e) { Log.Error($"{graphic.GetType().Name} on '{go.Name}' failed to draw: {e}"); }
                context.Transform = Matrix.Identity;
            }
            var children = t.Children;
            for (var i = 0; i < children.Count; i++) DrawTree(context, children[i], alpha, isRoot: false);
        }
        if (clipped) context.PopClip();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (RectTransform.OwnCanvas == this) RectTransform.OwnCanvas = null;
    }

    private static void Insert(Canvas c)
    {
        var i = _active.Count;
        while (i > 0 && _active[i - 1]._sortOrder > c._sortOrder) i--;
        _active.Insert(i, c);
    }
}
