/*
 * Turns the live scenes' object trees into one flat list of visible sprites, back to front. Build
 * walks the objects depth first into a tree of nodes, where an enabled sorting group opens a
 * nested node, then Flatten sorts siblings and appends their renderers to Ordered. Nodes and the
 * list are reused, so a result holds only until the next Build.
 */
namespace Sorbeline.Engine;

/// <summary>Builds the drawing order of all visible sprite renderers, with sorting groups as nested units; reuses its storage between frames.</summary>
internal sealed class DrawList
{
    private sealed class Node
    {
        public SpriteRenderer? Renderer;
        public readonly List<Node> Children = new();
        public int Layer;
        public int Order;
        public int Sequence;
    }

    /// <summary>
    /// Sequence is unique within a build, which settles ties that the unstable List.Sort could
    /// otherwise reorder between frames.
    /// </summary>
    private static readonly Comparison<Node> _compare = (a, b) =>
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<Node> _pool = new();
    private readonly Node _root = new();
    private int _used;
    private int _sequence;

    /// <summary>The renderers in drawing order after the last Build.</summary>
    public List<SpriteRenderer> Ordered { get; } = new();

    /// <summary>Collects and orders the renderers of every live scene; the draw pass runs it once a frame.</summary>
    public void Build()
    {
        _used = 0;
        _sequence = 0;
        _root.Children.Clear();
        Ordered.Clear();
        for (var s = 0; s < SceneManager.LiveSceneCount; s++)
        {
            var roots = SceneManager.LiveScene(s).RootObjects;
            for (var i = 0; i < roots.Count; i++) Visit(roots[i], _root);
        }
        Flatten(_root);
    }

    private void Visit(GameObject go, Node parent)
    {
        // Returning here skips the whole subtree, not just this object.
        if (!go.ActiveInHierarchy) return;
        var group = go.GetComponent<SortingGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            var node = Rent();
            node.Layer = SortingLayers.IndexOf(group.SortingLayerName);
            node.Order = group.SortingOrder;
            node.Sequence = _sequence++;
            parent.Children.Add(node);
            // From here this object's own sprites and its descendants sort inside the group: a
            // sprite of order 100 in a group of order 5 still draws before an ungrouped order 6 on
            // the group's layer.
            parent = node;
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not SpriteRenderer r || !r.IsVisible) continue;
            var node = Rent();
            node.Renderer = r;
            node.Layer = SortingLayers.IndexOf(r.SortingLayerName);
            node.Order = r.SortingOrder;
            node.Sequence = _sequence++;
            parent.Children.Add(node);
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, parent);
    }

    private void Flatten(Node node)
    {
        node.Children.Sort(_compare);
        foreach (var child in node.Children)
        {
            // A node without a renderer is a group; an empty one adds nothing.
            if (child.Renderer != null) Ordered.Add(child.Renderer);
            else Flatten(child);
        }
    }

    private Node Rent()
    {
        if (_used == _pool.Count) _pool.Add(new Node());
        var n = _pool[_used++];
        // Reused nodes keep old data: a stale renderer would make Flatten treat a group as a
        // sprite. Layer, Order and Sequence are left for the caller to set.
        n.Renderer = null;
        n.Children.Clear();
        return n;
    }
}
