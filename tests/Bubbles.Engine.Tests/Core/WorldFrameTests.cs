/*
 * Checks the bookkeeping around a world's frames: changed preferences reach the disk, the update
 * lists close up after many deaths, and Start is withheld from components switched off or
 * destroyed early. Small private components count their own hook calls, and a test steps the host
 * and compares the counts. One test also reads private lists of World by field name. The class
 * joins the "World" collection, so it does not run in parallel with other classes there.
 */
using System.Reflection;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;

namespace Bubbles.Engine.Tests.Core;

/// <summary>What one world frame does besides calling the hooks: saving, list upkeep, the first Start.</summary>
[Collection("World")]
public sealed class WorldFrameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for a test case, so the folder is not shared
    /// between cases.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("frame-prefs").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Writes a preference from LateUpdate, once per assigned Value: it resets Value to null
    /// afterwards, so later frames change nothing until a test sets it again.
    /// </summary>
    private sealed class LateSetter : Component
    {
        public string? Value;
        protected override void LateUpdate()
        {
            if (Value is null) return;
            World.Preferences.SetString("money", Value);
            Value = null;
        }
    }

    [Fact]
    public void Preferences_changed_during_a_frame_are_on_disk_when_that_frame_ends_while_the_world_runs_on()
    {
        var path = Path.Combine(_dir, "preferences.json");
        var clock = new ManualClock();
        // With a zero delay the manual clock never has to be advanced for a write to become due.
        var prefs = new FilePreferences(path, clock, TimeSpan.Zero);
        using var host = new HeadlessHost(new World(prefs));
        var setter = new GameObject("setter").AddComponent<LateSetter>();
        // Value is still null in this frame, which shows that a frame without a change creates no
        // file.
        host.Step();
        Assert.False(File.Exists(path));

        // Changed in the last hook of the frame: the frame's own end writes it, not the next frame, not the close.
        setter.Value = "3.5";
        host.Step();
        Assert.False(prefs.IsDirty);
        // A second FilePreferences on the same path reads what is on disk, where asking prefs
        // itself would only show its memory.
        Assert.Equal("3.5", new FilePreferences(path).GetString("money"));

        setter.Value = "4";
        host.Step();
        Assert.Equal("4", new FilePreferences(path).GetString("money"));
    }

    private sealed class Counter : Component
    {
        public int Updates;
        public int LateUpdates;
        protected override void Update() => Updates++;
        protected override void LateUpdate() => LateUpdates++;
    }

    private sealed class UpdateOnly : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Looks the list up by its private name through reflection. Renaming the field in World still
    /// compiles, but GetField then returns null and the test fails here.
    /// </summary>
    private static int ListLength(World world, string field) =>
        ((System.Collections.ICollection)typeof(World).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(world)!).Count;

    [Fact]
    public void After_many_objects_die_the_update_lists_shrink_and_the_survivors_keep_their_own_slots()
    {
        using var w = new TestWorld();
        // Objects with only an update in between, so the two lists differ and so do each survivor's two slots.
        var all = new List<Counter>();
        var plain = new List<UpdateOnly>();
        // The plain objects come at i = 0, 3, ... 99, which makes 34. The update list should
        // therefore hold 134 entries and the late list 100.
        for (var i = 0; i < 100; i++)
        {
            all.Add(new GameObject("c" + i).AddComponent<Counter>());
            if (i % 3 == 0) plain.Add(new GameObject("u" + i).AddComponent<UpdateOnly>());
        }
        w.Host.Step();
        Assert.Equal(100 + plain.Count, ListLength(w.World, "_updates"));
        Assert.Equal(100, ListLength(w.World, "_lateUpdates"));

        // Every tenth survives, so each survivor moves to a new slot when the lists close up.
        var survivors = all.Where((_, i) => i % 10 == 9).ToList();
        foreach (var c in all.Except(survivors)) GameObject.Destroy(c.GameObject);
        w.Host.RunFrames(2);
        Assert.Equal(survivors.Count + plain.Count, ListLength(w.World, "_updates"));
        Assert.Equal(survivors.Count, ListLength(w.World, "_lateUpdates"));

        // Turning one off after the move clears its new slot, not a neighbour's.
        var off = survivors[4];
        off.Enabled = false;
        // Counts are captured after the switch-off and before the three frames, so a wrongly
        // cleared slot shows up as a neighbour that gained less than 3.
        var before = survivors.Select(c => (c.Updates, c.LateUpdates)).ToList();
        var plainBefore = plain.Select(c => c.Updates).ToList();
        // Added while one slot is vacant, this counter must still get both hooks in all three
        // frames without disturbing the others.
        var added = new GameObject("added").AddComponent<Counter>();
        w.Host.RunFrames(3);
        Assert.Equal(plainBefore.Select(n => n + 3), plain.Select(c => c.Updates));
        for (var i = 0; i < survivors.Count; i++)
        {
            var expected = ReferenceEquals(survivors[i], off) ? 0 : 3;
            Assert.Equal(before[i].Updates + expected, survivors[i].Updates);
            Assert.Equal(before[i].LateUpdates + expected, survivors[i].LateUpdates);
        }
        Assert.Equal((3, 3), (added.Updates, added.LateUpdates));
        off.Enabled = true;
        w.Host.Step();
        Assert.Equal(before[4].Updates + 1, off.Updates);
    }

    private sealed class Starter : Component
    {
        public int Starts;
        public int Updates;
        protected override void Start() => Starts++;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// These names are matched as text in the test's switch, where "destroyed at once" falls to the
    /// default branch; a new name without its own case would land there too.
    /// </summary>
    public static TheoryData<string> BeforeFirstFrame => ["disabled", "object deactivated", "component destroyed", "object destroyed", "destroyed at once"];

    [Theory]
    [MemberData(nameof(BeforeFirstFrame))]
    public void A_component_switched_off_or_destroyed_before_its_first_frame_gets_no_start(string how)
    {
        using var w = new TestWorld();
        var go = new GameObject("early");
        var c = go.AddComponent<Starter>();
        switch (how)
        {
            case "disabled": c.Enabled = false; break;
            case "object deactivated": go.SetActive(false); break;
            // Destroy only marks its target until a frame carries it out, so the pending Start
            // must be dropped although the object still exists. DestroyImmediate below removes it
            // before any frame.
            case "component destroyed": GameObject.Destroy(c); break;
            case "object destroyed": GameObject.Destroy(go); break;
            default: GameObject.DestroyImmediate(go); break;
        }
        w.Host.RunFrames(3);
        Assert.Equal((0, 0), (c.Starts, c.Updates));

        if (how is "disabled" or "object deactivated")
        {
            // Switched back on, it starts once, in the frame before its first update.
            c.Enabled = true;
            // Both switches are set for both cases; the one that was never off simply keeps its
            // value. Two frames then give one Start and two Updates.
            go.SetActive(true);
            w.Host.RunFrames(2);
            Assert.Equal((1, 2), (c.Starts, c.Updates));
        }
    }
}
