/*
 * Exercises trigger and collision events of 2D colliders by placing objects, stepping a TestWorld
 * and comparing the recorded events with what the geometry demands. Events arrive during a host
 * step, so each test subscribes first, then moves or destroys objects, then steps and reads its
 * log. The cases cover a sleeping pile, enter, stay and exit order, a throwing listener, a copied
 * trigger, a turning wheel and a resting ball.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Physics;

namespace Bubbles.Engine.Tests.Physics;

[Collection("World")]
public class TriggerTests
{
    /// <summary>
    /// Picks bubbles by their local X and Y alone. The predicate has to use the same parent space,
    /// which is why the caller takes the centre's local position too.
    /// </summary>
    private static HashSet<GameObject> Expected(PileScene pile, Func<Vector2, bool> overlaps) =>
        pile.Bubbles.Where(b => overlaps(new Vector2(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y))).ToHashSet();

    [Theory]
    [InlineData(1500f, 70f)]
    [InlineData(70f, 2000f)]
    public void A_band_placed_on_a_resting_pile_reports_exactly_the_bubbles_it_overlaps(float width, float height)
    {
        using var w = new TestWorld();
        var pile = new PileScene(new Vector3(0f, 100f, 0f));
        // The pile must have fallen asleep, as the next assert checks, so that the trigger is
        // shown to find bodies that are not moving.
        w.Host.RunSeconds(2.5);
        Assert.All(pile.Bubbles, b => Assert.False(b.GetComponent<Rigidbody2D>()!.IsAwake));

        // An untagged ball inside the band must be left out by the filter.
        var stranger = new GameObject("stranger");
        stranger.Transform.SetParent(pile.Board.Transform, false);
        var centre = pile.Bubbles[40];
        // The ball lies exactly on the centre bubble, so only its missing tag can keep it out of
        // the events.
        stranger.Transform.LocalPosition = centre.Transform.LocalPosition + new Vector3(0f, 0f, 0f);
        stranger.AddComponent<CircleCollider2D>().Radius = 10f;

        var band = new GameObject("lineCollider");
        // Parenting to bubble 40 puts the middle of the box on that bubble, so c0 below is also
        // the centre of the box.
        band.Transform.SetParent(centre.Transform, false);
        var box = band.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(width, height);
        box.TriggerTag = "Bubble";
        var entered = new List<GameObject>();
        var stays = 0;
        box.TriggerEnter += c => entered.Add(c.GameObject);
        box.TriggerStay += _ => stays++;

        // A single step is enough for all enters, and it makes the later comparison of enters with
        // stays possible.
        w.Host.Step();
        var c0 = new Vector2(centre.Transform.LocalPosition.X, centre.Transform.LocalPosition.Y);
        var expected = Expected(pile, p =>
        {
            // Circle against an axis-aligned box: the nearest point of the box lies within the radius.
            var d = p - c0;
            // With a 1500 by 70 band, d = (100, 60) clamps to (100, 35), which leaves a distance
            // of 25 to compare with the radius. A centre inside the box clamps to itself and gives
            // 0.
            var nearest = Vector2.Clamp(d, new Vector2(-width / 2, -height / 2), new Vector2(width / 2, height / 2));
            // The half unit taken off the radius limits this set to bubbles that overlap clearly,
            // leaving out those that barely touch.
            return Vector2.Distance(d, nearest) < PileScene.Radius - 0.5f;
        });
        var borderline = Expected(pile, p =>
        {
            var d = p - c0;
            var nearest = Vector2.Clamp(d, new Vector2(-width / 2, -height / 2), new Vector2(width / 2, height / 2));
            // Negative when the bubble reaches into the box, positive when there is free space
            // between them.
            var gap = Vector2.Distance(d, nearest) - PileScene.Radius;
            return Math.Abs(gap) <= 0.5f;
        });

        // A bubble may be reported as entering only once.
        Assert.Equal(entered.Count, entered.Distinct().Count());
        // Assert.Subset takes the larger set first, so this demands that each clearly overlapping
        // bubble has entered.
        Assert.Subset(entered.ToHashSet(), expected);
        Assert.Superset(expected, entered.Except(borderline).ToHashSet());
        Assert.Contains(centre, entered);
        Assert.DoesNotContain(stranger, entered);
        // The step that reports an enter also reports one stay for the same bubble, so the two
        // counts match after one step.
        Assert.Equal(entered.Count, stays);
        Assert.True(entered.Count >= 5);
    }

    /// <summary>
    /// Touching starts at a centre distance of 120, the zone's radius of 100 plus the ball's 20.
    /// That makes 50 and -90 inside, 300 and 500 outside.
    /// </summary>
    [Fact]
    public void A_circle_trigger_reports_enter_once_stay_every_step_and_exit_when_a_body_leaves_or_goes()
    {
        using var w = new TestWorld();
        var zone = new GameObject("rangeCollider");
        var circle = zone.AddComponent<CircleCollider2D>();
        circle.Radius = 100f;
        circle.IsTrigger = true;
        var log = new List<string>();
        circle.TriggerEnter += c => log.Add("enter " + c.Name);
        circle.TriggerStay += c => log.Add("stay " + c.Name);
        circle.TriggerExit += c => log.Add("exit " + c.Name);

        GameObject Ball(string name, float x)
        {
            var go = new GameObject(name);
            go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            // Without this the balls would fall, and their distance to the zone would change
            // between steps.
            go.AddComponent<Rigidbody2D>().GravityScale = 0f;
            go.AddComponent<CircleCollider2D>().Radius = 20f;
            return go;
        }

        var a = Ball("a", 50f);
        var b = Ball("b", 300f);
        w.Host.RunFrames(2);
        // The first step gives enter and stay, the second only stay; b at 300 is silent.
        Assert.Equal(["enter a", "stay a", "stay a"], log);

        log.Clear();
        a.Transform.LocalPosition = new Vector3(500f, 0f, 0f);
        b.Transform.LocalPosition = new Vector3(-90f, 0f, 0f);
        w.Host.Step();
        // Within one step the exit is reported before the enter, and a ball that has left gets no
        // further stay.
        Assert.Equal(["exit a", "enter b", "stay b"], log);

        log.Clear();
        GameObject.Destroy(b);
        w.Host.RunFrames(2);
        // Destroying a body inside the zone counts as leaving. Two frames are run to show that the
        // exit comes once and no stay follows.
        Assert.Equal(["exit b"], log);
        Assert.Empty(circle.Overlapping);
    }

    /// <summary>
    /// Both triggers lie at the origin over the same ball, so both have an enter to report in the
    /// one step. The exception must end up in the log and must neither escape from Step nor keep
    /// the good trigger from its event.
    /// </summary>
    [Fact]
    public void A_failing_listener_is_logged_and_the_other_triggers_still_report()
    {
        using var w = new TestWorld();
        var ball = new GameObject("ball");
        ball.AddComponent<CircleCollider2D>().Radius = 10f;
        var bad = new GameObject("bad").AddComponent<CircleCollider2D>();
        bad.IsTrigger = true;
        bad.Radius = 50f;
        bad.TriggerEnter += _ => throw new InvalidOperationException("boom");
        var good = new GameObject("good").AddComponent<CircleCollider2D>();
        good.IsTrigger = true;
        good.Radius = 50f;
        var seen = 0;
        good.TriggerEnter += _ => seen++;

        w.Host.Step();
        Assert.Equal(1, seen);
        Assert.Contains(w.Logs, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void A_copied_trigger_starts_with_no_listeners_and_its_own_overlaps()
    {
        using var w = new TestWorld();
        new GameObject("ball").AddComponent<CircleCollider2D>().Radius = 10f;
        var zone = new GameObject("zone").AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(100f, 100f);
        var originalHits = 0;
        zone.TriggerEnter += _ => originalHits++;
        w.Host.Step();

        var copy = GameObject.Instantiate(zone);
        // Moved before the next step, the copy's 100-unit box is far from the ball and must hold
        // no overlap, while the original keeps its own. The ball never left the original, so no
        // second enter is due there.
        copy.Transform.LocalPosition = new Vector3(1000f, 0f, 0f);
        w.Host.Step();
        Assert.Equal(1, originalHits);
        Assert.Single(zone.Overlapping);
        Assert.Empty(copy.Overlapping);
    }

    /// <summary>
    /// The pegs sit 45 degrees apart on a circle of radius 300, and the pointer covers y from 290
    /// to 330 at x from -5 to 5. Neither side has a Rigidbody2D; the pegs move only through the
    /// rotation of their parent.
    /// </summary>
    [Fact]
    public void The_pegs_of_a_turning_wheel_each_hit_the_pointer_once_a_turn()
    {
        using var w = new TestWorld();
        var wheel = new GameObject("wheel");
        for (var i = 0; i < 8; i++)
        {
            var peg = new GameObject("peg" + i);
            peg.Transform.SetParent(wheel.Transform, false);
            var angle = i * MathF.PI / 4f;
            peg.Transform.LocalPosition = new Vector3(300f * MathF.Cos(angle), 300f * MathF.Sin(angle), 0f);
            peg.AddComponent<CircleCollider2D>().Radius = 8f;
        }
        var pointer = new GameObject("pointer");
        pointer.Transform.LocalPosition = new Vector3(0f, 310f, 0f);
        var tip = pointer.AddComponent<BoxCollider2D>();
        tip.Size = new Vector2(10f, 40f);
        var hits = new List<string>();
        var leaves = 0;
        tip.CollisionEnter += c => hits.Add(c.Name);
        tip.CollisionExit += _ => leaves++;

        // Two full turns in 4 s, as a tween would turn it.
        for (var f = 0; f < 240; f++)
        {
            // Each step turns the wheel by 3 degrees, about 15.7 units at the rim, while a peg
            // touches the tip only within 13 units sideways (5 + 8). A contact may thus last a
            // single step and must still be reported.
            wheel.Transform.LocalRotation = -720f * (f + 1) / 240f;
            w.Host.Step();
        }
        // Eight pegs times two turns.
        Assert.Equal(16, hits.Count);
        Assert.Equal(8, hits.Distinct().Count());
        // The last step ends at -720 degrees with peg2 back at (0, 300), on the pointer, so its
        // exit may still be outstanding.
        Assert.InRange(leaves, 15, 16);
    }

    [Fact]
    public void Resting_bodies_report_the_floor_they_touch_and_the_touch_ends_when_they_are_lifted()
    {
        using var w = new TestWorld();
        var floor = new GameObject("floor");
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(1000f, 20f);
        var ball = new GameObject("ball");
        ball.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        ball.AddComponent<Rigidbody2D>();
        var c = ball.AddComponent<CircleCollider2D>();
        c.Radius = 20f;
        var log = new List<string>();
        c.CollisionEnter += o => log.Add("enter " + o.Name);
        c.CollisionExit += o => log.Add("exit " + o.Name);
        w.Host.RunSeconds(2);
        // One enter in two seconds: neither the landing nor coming to rest may produce an exit or
        // a repeated enter.
        Assert.Equal(["enter floor"], log);
        // Moving the transform lifts the ball at once, and the next step has to notice that the
        // contact is gone.
        ball.Transform.LocalPosition = new Vector3(0f, 500f, 0f);
        w.Host.Step();
        Assert.Equal(["enter floor", "exit floor"], log);
    }
}
