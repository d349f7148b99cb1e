/*
 * Checks that a Prefab builds a new object tree on each Instantiate by running its factory. The
 * factory receives the parent to attach to, and the finished root takes the prefab's name, "Cell"
 * instead of "built". The generic Instantiate returns a component of the copy and throws when the
 * copy has none.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.Core;

public class PrefabTests
{
    private sealed class Counter : Component
    {
        public int Value;
        public bool Woke;
        protected override void Awake() => Woke = true;
    }

    [Fact]
    public void CopiesAreIndependentTreesUnderTheirParentAndWakeAtOnce()
    {
        new HeadlessHost();
        var template = new Prefab("Cell", parent =>
        {
            var go = new GameObject("built");
            go.Transform.SetParent(parent);
            go.AddComponent<Counter>();
            var child = new GameObject("Label");
            child.Transform.SetParent(go.Transform);
            child.Transform.LocalPosition = new Vector3(0, 10, 0);
            return go;
        });
        var list = new GameObject("List").Transform;
        var a = template.Instantiate<Counter>(list);
        var b = template.Instantiate<Counter>(list);
        a.Value = 5;
        // The two counters are separate objects, so the 5 written to a must not show in b.
        Assert.Equal(0, b.Value);
        // No Step has run, so Awake must have come within Instantiate.
        Assert.True(a.Woke && b.Woke);
        Assert.Equal(2, list.ChildCount);
        Assert.All(list.Children, c => Assert.Equal("Cell", c.GameObject.Name));
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        Assert.Equal(2, template.Instances);
        // Without a parent argument the copy stands at the top of the hierarchy.
        var root = template.Instantiate();
        Assert.Null(root.Transform.Parent);
    }

    [Fact]
    public void AskingForAComponentTheTemplateLacksSaysWhich()
    {
        new HeadlessHost();
        var template = new Prefab("Plain", _ => new GameObject("x"));
        var e = Assert.Throws<InvalidOperationException>(() => template.Instantiate<Counter>());
        // The factory names its object "x", so "Plain" can only come from the prefab itself.
        Assert.Contains("Plain", e.Message);
    }
}
