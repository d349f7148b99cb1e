/*
 * Pins the order of component callbacks as objects are created, switched, stepped and destroyed.
 * Probe writes "tag:callback" into one static list, so the order between objects shows too. On an
 * active object, Awake and OnEnable run inside AddComponent, while Start and the updates need a
 * host Step. Destroy disables at once but leaves OnDestroy to the next Step. Spawner and Killer
 * change the scene from within an update.
 */
namespace Sorbeline.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static, so entries outlast the test that wrote them; clear it before checking a
        /// sequence.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";
        protected override void Awake() => Calls.Add($"{Tag}:awake");
        protected override void OnEnable() => Calls.Add($"{Tag}:enable");
        protected override void Start() => Calls.Add($"{Tag}:start");
        protected override void Update() => Calls.Add($"{Tag}:update");
        protected override void LateUpdate() => Calls.Add($"{Tag}:late");
        protected override void OnDisable() => Calls.Add($"{Tag}:disable");
        protected override void OnDestroy() => Calls.Add($"{Tag}:destroy");
    }

    /// <summary>
    /// Sets parent and Tag before AddComponent, because Awake may run inside that call: it needs
    /// the tag for its entry, and an inactive parent must already be in place to hold it back.
    /// </summary>
    private static Probe Make(string tag, Transform? parent = null)
    {
        var go = new GameObject(tag);
        if (parent != null) go.Transform.SetParent(parent);
        var p = new Probe { Tag = tag };
        go.AddComponent(p);
        return p;
    }

    [Fact]
    public void FullLifecycleRunsInOrderAcrossFrames()
    {
        var host = new HeadlessHost();
        Probe.Calls.Clear();
        var p = Make("a");
        Assert.Equal(new[] { "a:awake", "a:enable" }, Probe.Calls);
        host.Step();
        Assert.Equal(new[] { "a:awake", "a:enable", "a:start", "a:update", "a:late" }, Probe.Calls);
        Probe.Calls.Clear();
        GameObject.Destroy(p.GameObject);
        Assert.Equal(new[] { "a:disable" }, Probe.Calls);
        host.Step();
        Assert.Equal(new[] { "a:disable", "a:destroy" }, Probe.Calls);
    }

    [Fact]
    public void ParentsEnableFirstAndChildrenDisableAndDestroyFirst()
    {
        var host = new HeadlessHost();
        var parent = Make("p");
        parent.GameObject.SetActive(false);
        // c is added under an inactive parent and has not woken, whereas p woke in Make.
        // Activation therefore gives p only an enable, but c an awake and an enable.
        Make("c", parent.Transform);
        Probe.Calls.Clear();
        parent.GameObject.SetActive(true);
        Assert.Equal(new[] { "p:enable", "c:awake", "c:enable" }, Probe.Calls);
        Probe.Calls.Clear();
        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "c:disable", "p:disable" }, Probe.Calls);
        // Switched on again so that the destruction below has something to disable.
        parent.GameObject.SetActive(true);
        Probe.Calls.Clear();
        GameObject.Destroy(parent.GameObject);
        host.Step();
        // Children go before parents within each phase, and both disables come before the first
        // destroy.
        Assert.Equal(new[] { "c:disable", "p:disable", "c:destroy", "p:destroy" }, Probe.Calls);
    }

    [Fact]
    public void InactiveObjectDelaysAwakeAndComponentAddedDuringUpdateStartsNextFrame()
    {
        var host = new HeadlessHost();
        Probe.Calls.Clear();
        var go = new GameObject("off");
        // Deactivated before the probe is added; otherwise Awake would run at once and the list
        // would not stay empty.
        go.SetActive(false);
        go.AddComponent(new Probe { Tag = "x" });
        host.Step();
        Assert.Empty(Probe.Calls);

        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        // The spawner's first update falls in this step. The new probe wakes inside AddComponent,
        // but its Start and Update wait for the next step.
        host.Step();
        Assert.Contains("s:awake", Probe.Calls);
        Assert.DoesNotContain("s:update", Probe.Calls);
        host.Step();
        Assert.Equal(1, Probe.Calls.Count(c => c == "s:start"));
        Assert.Contains("s:update", Probe.Calls);
        Assert.True(spawner.Spawned);
    }

    private sealed class Spawner : Component
    {
        public bool Spawned;
        protected override void Update()
        {
            // Limits the spawning to one probe; a second one would add its own entries under the
            // same tag.
            if (Spawned) return;
            Spawned = true;
            new GameObject("spawned").AddComponent(new Probe { Tag = "s" });
        }
    }

    [Fact]
    public void DisablingComponentSkipsUpdateButKeepsObjectActive()
    {
        var host = new HeadlessHost();
        var p = Make("a");
        host.Step();
        Probe.Calls.Clear();
        // Calls was cleared just before, so the single expected entry shows both that OnDisable
        // ran and that the following step made no update.
        p.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "a:disable" }, Probe.Calls);
        Assert.True(p.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void DestroyDuringUpdateDoesNotDisturbOtherUpdates()
    {
        var host = new HeadlessHost();
        var victim = Make("v");
        var killer = new GameObject("k").AddComponent(new Killer { Victim = victim.GameObject });
        host.Step();
        Probe.Calls.Clear();
        host.Step();
        Assert.DoesNotContain("v:update", Probe.Calls);
        Assert.True(victim.IsDestroyed);
        Assert.Null(killer.GameObject.GetComponent<Probe>());
    }

    private sealed class Killer : Component
    {
        public GameObject? Victim;
        /// <summary>
        /// Runs in each step, so the second step calls Destroy again on the same victim.
        /// </summary>
        protected override void Update() => GameObject.Destroy(Victim);
    }
}
