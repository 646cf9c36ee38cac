/*
 * Checks how the object tree, active state and component hooks depend on each other. Hooks records
 * its lifecycle calls in order and counts updates separately, so repeated frames do not crowd the
 * list. The tests change parents, active flags or enabled flags and then compare the records. Some
 * effects are checked straight after the call, while updates and deferred destruction need a host
 * step.
 */
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Tests;

[Collection("World")]
public class SceneGraphTests
{
    /// <summary>
    /// Start and Update depend on frames being run, whereas the tests see Awake, OnEnable,
    /// OnDisable and OnDestroy recorded without a step when state changes directly.
    /// </summary>
    private sealed class Hooks : Component
    {
        public List<string> Calls { get; } = [];
        public int Updates;
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Updates++;
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Child_lists_and_roots_follow_reparenting_unparenting_and_destruction()
    {
        using var w = new TestWorld();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        Assert.Equal([a.Transform, b.Transform, c.Transform], w.World.Roots);

        c.Transform.SetParent(a.Transform);
        Assert.Equal([a.Transform, b.Transform], w.World.Roots);
        Assert.Equal([c.Transform], a.Transform.Children);
        Assert.Same(a.Transform, c.Transform.Parent);

        // Moves straight from one parent to another, so the old parent's list must lose c without
        // a separate unparenting call.
        c.Transform.SetParent(b.Transform);
        Assert.Empty(a.Transform.Children);
        Assert.Equal([c.Transform], b.Transform.Children);
        Assert.Same(b.Transform, c.Transform.Root);

        c.Transform.SetParent(null);
        Assert.Null(c.Transform.Parent);
        Assert.Empty(b.Transform.Children);
        Assert.Equal([a.Transform, b.Transform, c.Transform], w.World.Roots);

        c.Transform.SetParent(a.Transform);
        // Destroy only marks the object; the step carries it out. c is never destroyed directly
        // and goes because it sits under a.
        GameObject.Destroy(a);
        w.Host.Step();
        Assert.True(c.IsDestroyed);
        Assert.Equal([b.Transform], w.World.Roots);
        Assert.Null(w.World.Find("c"));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_and_moving_out_reactivates()
    {
        using var w = new TestWorld();
        var off = new GameObject("off");
        off.SetActive(false);
        var child = new GameObject("child");
        var hooks = child.AddComponent<Hooks>();
        w.Host.Step();
        Assert.Equal(1, hooks.Updates);

        child.Transform.SetParent(off.Transform);
        // The object's own flag is untouched; only the state combined with its ancestors turns
        // off. That is why moving it out again is enough to reactivate it.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        // OnDisable has already been recorded before any frame runs.
        Assert.Equal("OnDisable", hooks.Calls[^1]);
        w.Host.Step();
        Assert.Equal(1, hooks.Updates);

        child.Transform.SetParent(null);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal("OnEnable", hooks.Calls[^1]);
        w.Host.Step();
        Assert.Equal(2, hooks.Updates);
    }

    [Fact]
    public void A_copy_of_an_inactive_tagged_template_is_inactive_with_its_tag_and_layer()
    {
        using var w = new TestWorld();
        var template = new GameObject("Bubble") { Tag = "Bubble", Layer = 5 };
        var part = new GameObject("ring") { Tag = "Ring", Layer = 7 };
        part.Transform.SetParent(template.Transform);
        template.SetActive(false);
        // Added while the template is inactive, so its Awake has not run either.
        template.AddComponent<Hooks>();

        var copy = GameObject.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.ActiveInHierarchy);
        Assert.Equal("Bubble", copy.Tag);
        Assert.Equal(5, copy.Layer);
        var copiedPart = copy.Transform.Find("ring")!.GameObject;
        Assert.Equal("Ring", copiedPart.Tag);
        Assert.Equal(7, copiedPart.Layer);
        // Asleep until activated, like the template.
        Assert.Empty(copy.GetComponent<Hooks>()!.Calls);
        copy.SetActive(true);
        // Waking happens inside SetActive. Start is missing because no frame has run yet.
        Assert.Equal(["Awake", "OnEnable"], copy.GetComponent<Hooks>()!.Calls);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_enabling_resumes_them_with_start_once()
    {
        using var w = new TestWorld();
        var go = new GameObject("a");
        var hooks = go.AddComponent<Hooks>();
        w.Host.Step();
        hooks.Enabled = false;
        w.Host.RunFrames(3);
        // The single update is from before the component was disabled; the three frames since
        // added none.
        Assert.Equal(1, hooks.Updates);
        hooks.Enabled = true;
        w.Host.RunFrames(2);
        Assert.Equal(3, hooks.Updates);
        go.SetActive(false);
        go.SetActive(true);
        w.Host.Step();
        // Neither re-enabling the component nor toggling its object repeats Start or Awake.
        Assert.Single(hooks.Calls, "Start");
        Assert.Single(hooks.Calls, "Awake");
    }

    [Fact]
    public void A_disabled_component_gets_no_update_or_start_when_its_object_activates()
    {
        using var w = new TestWorld();
        var go = new GameObject("a");
        go.SetActive(false);
        var hooks = go.AddComponent<Hooks>();
        // The object is inactive at this point, so the component is disabled before it has ever
        // woken.
        hooks.Enabled = false;
        go.SetActive(true);
        w.Host.RunFrames(3);
        Assert.Equal(0, hooks.Updates);
        Assert.DoesNotContain("Start", hooks.Calls);
        Assert.DoesNotContain("OnEnable", hooks.Calls);
        // Awake follows the object's activation even for a disabled component, while OnEnable,
        // Start and Update also need Enabled.
        Assert.Contains("Awake", hooks.Calls);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_destroy_hook()
    {
        using var w = new TestWorld();
        var go = new GameObject("asleep");
        go.SetActive(false);
        var hooks = go.AddComponent<Hooks>();
        GameObject.Destroy(go);
        w.Host.Step();
        Assert.True(go.IsDestroyed);
        // Without an Awake there is nothing to pair with, so OnDisable and OnDestroy stay silent
        // as well.
        Assert.Empty(hooks.Calls);

        var awake = new GameObject("awake");
        var woke = awake.AddComponent<Hooks>();
        GameObject.DestroyImmediate(awake);
        // DestroyImmediate acts without a step. The component goes through OnDisable before
        // OnDestroy, and Start is absent because no frame ran.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnDestroy"], woke.Calls);
    }
}
