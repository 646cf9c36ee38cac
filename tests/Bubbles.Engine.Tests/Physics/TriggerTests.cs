using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Physics;

namespace Bubbles.Engine.Tests.Physics;

[Collection("World")]
public class TriggerTests
{
    private static HashSet<GameObject> Expected(PileScene pile, Func<Vector2, bool> overlaps) =>
        pile.Bubbles.Where(b => overlaps(new Vector2(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y))).ToHashSet();

    [Theory]
    [InlineData(1500f, 70f)]
    [InlineData(70f, 2000f)]
    public void A_band_placed_on_a_resting_pile_reports_exactly_the_bubbles_it_overlaps(float width, float height)
    {
        using var w = new TestWorld();
        var pile = new PileScene(new Vector3(0f, 100f, 0f));
        w.Host.RunSeconds(2.5);
        Assert.All(pile.Bubbles, b => Assert.False(b.GetComponent<Rigidbody2D>()!.IsAwake));

        // An untagged ball inside the band must be left out by the filter.
        var stranger = new GameObject("stranger");
        stranger.Transform.SetParent(pile.Board.Transform, false);
        var centre = pile.Bubbles[40];
        stranger.Transform.LocalPosition = centre.Transform.LocalPosition + new Vector3(0f, 0f, 0f);
        stranger.AddComponent<CircleCollider2D>().Radius = 10f;

        var band = new GameObject("lineCollider");
        band.Transform.SetParent(centre.Transform, false);
        var box = band.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(width, height);
        box.TriggerTag = "Bubble";
        var entered = new List<GameObject>();
        var stays = 0;
        box.TriggerEnter += c => entered.Add(c.GameObject);
        box.TriggerStay += _ => stays++;

        w.Host.Step();
        var c0 = new Vector2(centre.Transform.LocalPosition.X, centre.Transform.LocalPosition.Y);
        var expected = Expected(pile, p =>
        {
            // Circle against an axis-aligned box: the nearest point of the box lies within the radius.
            var d = p - c0;
            var nearest = Vector2.Clamp(d, new Vector2(-width / 2, -height / 2), new Vector2(width / 2, height / 2));
            return Vector2.Distance(d, nearest) < PileScene.Radius - 0.5f;
        });
        var borderline = Expected(pile, p =>
        {
            var d = p - c0;
            var nearest = Vector2.Clamp(d, new Vector2(-width / 2, -height / 2), new Vector2(width / 2, height / 2));
            var gap = Vector2.Distance(d, nearest) - PileScene.Radius;
            return Math.Abs(gap) <= 0.5f;
        });

        Assert.Equal(entered.Count, entered.Distinct().Count());
        Assert.Subset(entered.ToHashSet(), expected);
        Assert.Superset(expected, entered.Except(borderline).ToHashSet());
        Assert.Contains(centre, entered);
        Assert.DoesNotContain(stranger, entered);
        Assert.Equal(entered.Count, stays);
        Assert.True(entered.Count >= 5);
    }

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
            go.AddComponent<Rigidbody2D>().GravityScale = 0f;
            go.AddComponent<CircleCollider2D>().Radius = 20f;
            return go;
        }

        var a = Ball("a", 50f);
        var b = Ball("b", 300f);
        w.Host.RunFrames(2);
        Assert.Equal(["enter a", "stay a", "stay a"], log);

        log.Clear();
        a.Transform.LocalPosition = new Vector3(500f, 0f, 0f);
        b.Transform.LocalPosition = new Vector3(-90f, 0f, 0f);
        w.Host.Step();
        Assert.Equal(["exit a", "enter b", "stay b"], log);

        log.Clear();
        GameObject.Destroy(b);
        w.Host.RunFrames(2);
        Assert.Equal(["exit b"], log);
        Assert.Empty(circle.Overlapping);
    }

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
        copy.Transform.LocalPosition = new Vector3(1000f, 0f, 0f);
        w.Host.Step();
        Assert.Equal(1, originalHits);
        Assert.Single(zone.Overlapping);
        Assert.Empty(copy.Overlapping);
    }
}
