/*
 * Checks the life of game objects and components: hook order, activation through parents, lookup,
 * reparenting, cloning and destruction. Recorder notes its hook calls in order, and the tests
 * compare that list after direct calls and after stepped frames. A TestWorld is opened before any
 * object is created, because GameObject takes no world argument. What happens at once and what
 * waits for a frame is the main distinction to keep in mind when changing these tests.
 */
using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which also protects the static
/// Recorder.Shared from other tests in this class and collection.
/// </summary>
[Collection("World")]
public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// When set, collects the calls of all recorders in one list, prefixed with the object's
        /// name. It exists because a cloned recorder has already run its first hooks by the time a
        /// test can reach its own Calls.
        /// </summary>
        public static List<string>? Shared;
        private void Note(string s) { Calls.Add(s); Shared?.Add($"{Name}.{s}"); }
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    private sealed class Thrower : Component
    {
        public int Updates;
        /// <summary>
        /// Counts before it throws, so Updates shows how often the hook was entered.
        /// </summary>
        protected override void Update() { Updates++; throw new InvalidOperationException("boom"); }
    }

    /// <summary>
    /// Covers the kinds of field that cloning must treat differently: references to an object, to a
    /// component and to list elements, and a plain number that is just copied.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? Child;
        public Recorder? Rec;
        public List<Transform> Parts = [];
        public int Count;
    }

    [Fact]
    public void Hooks_run_in_order_and_start_precedes_first_update()
    {
        using var w = new TestWorld();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // Both hooks have run by the time AddComponent returns, while Start waits for the first
        // frame.
        Assert.Equal(["Awake", "OnEnable"], r.Calls);
        w.Host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.Calls);
        go.SetActive(false);
        Assert.Equal("OnDisable", r.Calls[^1]);
        // An inactive object gets no hooks in a frame, so OnDisable is still the last entry.
        w.Host.Step();
        Assert.Equal("OnDisable", r.Calls[^1]);
        go.SetActive(true);
        w.Host.Step();
        // After reactivation the frame brings no second Start: it runs once in a component's life,
        // OnEnable at each activation.
        Assert.Equal(["OnEnable", "Update", "LateUpdate"], r.Calls[^3..]);
        GameObject.Destroy(go);
        // Destroy takes effect in stages: IsAlive is false at once, but the object stays active
        // and undestroyed until the frame runs its last hooks.
        Assert.True(go.ActiveInHierarchy);
        Assert.False(go.IsAlive);
        w.Host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(["OnDisable", "OnDestroy"], r.Calls[^2..]);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_awake_waits_for_activation()
    {
        using var w = new TestWorld();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and is left alone; ActiveInHierarchy also depends
        // on the parents.
        Assert.True(child.ActiveSelf);
        Assert.Equal("OnDisable", r.Calls[^1]);

        var late = new GameObject("late");
        late.SetActive(false);
        // Added to an inactive object, the component gets not even Awake; activation then delivers
        // Awake and OnEnable together.
        var lr = late.AddComponent<Recorder>();
        Assert.Empty(lr.Calls);
        late.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], lr.Calls);
    }

    [Fact]
    public void A_throwing_update_is_logged_and_the_loop_carries_on()
    {
        using var w = new TestWorld();
        var t = new GameObject("t").AddComponent<Thrower>();
        var r = new GameObject("r").AddComponent<Recorder>();
        w.Host.RunFrames(3);
        // Three updates in three frames show that a component is not switched off for throwing,
        // and the recorder's equal count shows that the rest of the frame still runs.
        Assert.Equal(3, t.Updates);
        Assert.Equal(3, r.Calls.Count(c => c == "Update"));
        Assert.Contains(w.Logs, e => e.Level == Logging.LogLevel.Exception && e.StackTrace.Contains("boom"));
    }

    [Fact]
    public void Find_by_name_and_path_and_components_in_children()
    {
        using var w = new TestWorld();
        var canvas = new GameObject("UICanvas");
        var box = new GameObject("GameUIBox");
        box.Transform.SetParent(canvas.Transform);
        var bottom = new GameObject("bottom");
        bottom.Transform.SetParent(box.Transform);
        var prop = new GameObject("propNode");
        prop.Transform.SetParent(bottom.Transform);
        var rec = prop.AddComponent<Recorder>();

        Assert.Same(prop, GameObject.Find("UICanvas/GameUIBox/bottom/propNode"));
        // A bare name finds an object at any depth, here three levels down, while a path with
        // slashes is followed from its first name.
        Assert.Same(prop, GameObject.Find("propNode"));
        Assert.Same(prop.Transform, box.Transform.Find("bottom/propNode"));
        Assert.Null(GameObject.Find("UICanvas/nothing"));

        // Only bottom is switched off, which makes propNode inactive through its parent.
        // GameObject.Find then misses it, but Transform.Find still follows the path, and the
        // component searches need includeInactive.
        bottom.SetActive(false);
        Assert.Null(GameObject.Find("propNode"));
        Assert.Same(prop.Transform, canvas.Transform.Find("GameUIBox/bottom/propNode"));
        Assert.Null(canvas.GetComponentInChildren<Recorder>());
        Assert.Same(rec, canvas.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Same(rec, w.World.FindObjectOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Reparenting_keeps_or_drops_the_world_transform()
    {
        using var w = new TestWorld();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(100, 50, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90;
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        // Keeping the world position means rewriting the local one: (10, 0) minus (100, 50) is
        // (-90, -50), turned back by 90 degrees (-50, 90), and halved (-25, 45).
        a.Transform.SetParent(parent.Transform, worldPositionStays: true);
        AssertNear(new Vector3(10, 0, 0), a.Transform.Position);

        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(10, 0, 0);
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Rotated 90 degrees counter-clockwise and doubled: (10, 0) lands at (100, 70).
        AssertNear(new Vector3(100, 70, 0), b.Transform.Position);
        AssertNear(new Vector3(10, 0, 0), parent.Transform.InverseTransformPoint(b.Transform.Position));
    }

    [Fact]
    public void Instantiate_clones_children_and_remaps_references()
    {
        using var w = new TestWorld();
        Recorder.Shared = [];
        try
        {
            var root = new GameObject("root");
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform);
            child.Transform.LocalPosition = new Vector3(5, 6, 0);
            var rec = child.AddComponent<Recorder>();
            var holder = root.AddComponent<Holder>();
            holder.Child = child;
            holder.Rec = rec;
            holder.Parts = [child.Transform];
            holder.Count = 7;
            var outside = new GameObject("outside");
            // Drops the calls made while the source was being built, so that the list then holds
            // only those of the clone.
            Recorder.Shared.Clear();

            var copy = GameObject.Instantiate(root, outside.Transform);
            // The clone's child runs Awake and OnEnable during Instantiate, without a frame, and
            // keeps its name.
            Assert.Equal(["child.Awake", "child.OnEnable"], Recorder.Shared);
            var h2 = copy.GetComponent<Holder>()!;
            Assert.NotSame(holder, h2);
            Assert.Equal(7, h2.Count);
            Assert.NotSame(child, h2.Child);
            // References to something inside the cloned tree must point at the matching part of
            // the copy. If one still led to the source, changing the copy would change the
            // original.
            Assert.Same(copy.Transform.GetChild(0).GameObject, h2.Child);
            Assert.Same(h2.Child!.GetComponent<Recorder>(), h2.Rec);
            Assert.Same(h2.Child.Transform, h2.Parts[0]);
            Assert.Same(outside.Transform, copy.Transform.Parent);
            // The local position is copied unchanged, although the copy now hangs under another
            // parent.
            Assert.Equal(new Vector3(5, 6, 0), h2.Child.Transform.LocalPosition);
        }
        finally { Recorder.Shared = null; }
    }

    [Fact]
    public void Destroy_after_a_delay_and_immediately()
    {
        using var w = new TestWorld();
        var a = new GameObject("a");
        var r = a.AddComponent<Recorder>();
        GameObject.Destroy(a, 0.5f);
        // The checks at 0.4 and 0.6 seconds stand clear of the 0.5 limit, so the result does not
        // depend on the exact frame in which the delay ends.
        w.Host.RunSeconds(0.4);
        Assert.True(a.IsAlive);
        w.Host.RunSeconds(0.2);
        Assert.True(a.IsDestroyed);
        Assert.Equal("OnDestroy", r.Calls[^1]);

        var b = new GameObject("b");
        var c = new GameObject("c");
        c.Transform.SetParent(b.Transform);
        // Takes effect without a frame: the child goes with its parent, and the parent leaves the
        // world's roots at once.
        GameObject.DestroyImmediate(b);
        Assert.True(c.IsDestroyed);
        Assert.DoesNotContain(b.Transform, w.World.Roots);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
