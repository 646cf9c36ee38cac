/*
 * Checks that colliders changed after they have joined the simulation are seen as they now are:
 * resized, switched to and from trigger, scaled by a parent, disabled or destroyed. Each test sets
 * up zones and weightless balls, steps the world so that the first state takes effect, changes
 * something and steps again. The results are read from Overlapping, from the enter and exit
 * events, and from OverlapCircle.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Physics;

namespace Bubbles.Engine.Tests.Physics;

[Collection("World")]
public class ShapeChangeTests
{
    /// <summary>
    /// Gravity is off so the ball stays where it was put, and only changes to the zone can alter
    /// the overlaps.
    /// </summary>
    private static GameObject Ball(string name, Vector2 at, float radius = 10f)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>().GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go;
    }

    /// <summary>
    /// Sorted, so that assertions do not depend on the order in which overlaps were found.
    /// </summary>
    private static List<string> Names(Collider2D trigger) => trigger.Overlapping.Select(c => c.Name).Order().ToList();

    [Fact]
    public void A_trigger_resized_after_the_first_step_reports_by_its_new_size()
    {
        using var w = new TestWorld();
        Ball("near", new Vector2(40, 0));
        Ball("far", new Vector2(150, 0));
        var circleZone = new GameObject("circle").AddComponent<CircleCollider2D>();
        circleZone.IsTrigger = true;
        circleZone.Radius = 50f;
        var boxZone = new GameObject("box").AddComponent<BoxCollider2D>();
        boxZone.IsTrigger = true;
        boxZone.Size = new Vector2(100, 100);
        w.Host.Step();
        // Both zones reach 50 units along X. The near ball spans 30 to 50 and overlaps them, while
        // the far one starts at 140.
        Assert.Equal(["near"], Names(circleZone));
        Assert.Equal(["near"], Names(boxZone));

        // Both zones now reach 200 along X and so take in the far ball at 150. The step that
        // follows lets the new shapes be tested.
        circleZone.Radius = 200f;
        boxZone.Size = new Vector2(400, 40);
        w.Host.Step();
        Assert.Equal(["far", "near"], Names(circleZone));
        Assert.Equal(["far", "near"], Names(boxZone));

        // Now both reach only 5 units, short of the near ball's edge at 30, so overlaps that had
        // been reported must end.
        circleZone.Radius = 5f;
        boxZone.Size = new Vector2(10, 10);
        w.Host.Step();
        Assert.Empty(circleZone.Overlapping);
        Assert.Empty(boxZone.Overlapping);
    }

    [Fact]
    public void A_collider_switched_to_a_trigger_after_the_first_step_reports_and_switched_back_ends_its_overlaps()
    {
        using var w = new TestWorld();
        var ball = Ball("ball", new Vector2(0, 0));
        var zone = new GameObject("zone").AddComponent<CircleCollider2D>();
        zone.Radius = 30f;
        var entered = new List<string>();
        var exited = new List<string>();
        zone.TriggerEnter += c => entered.Add(c.Name);
        zone.TriggerExit += c => exited.Add(c.Name);
        w.Host.Step();
        // The ball sits at the zone's centre, but the zone is still solid, and solid contact
        // raises no trigger event.
        Assert.Empty(entered);

        zone.IsTrigger = true;
        w.Host.Step();
        Assert.Equal(["ball"], entered);

        // The ball has not left; turning the trigger off must itself end the overlap and raise the
        // exit.
        zone.IsTrigger = false;
        w.Host.Step();
        Assert.Empty(zone.Overlapping);
        Assert.Equal(["ball"], exited);
    }

    [Fact]
    public void A_collider_on_a_scaled_offset_object_sits_where_it_is_drawn()
    {
        using var w = new TestWorld();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(200, 100, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(50, 0, 0);
        var circle = child.AddComponent<CircleCollider2D>();
        circle.Radius = 10f;
        circle.Offset = new Vector2(0, 10);
        w.Host.Step();

        // Drawn at parent + scale * (local + offset) = (300, 120), radius 20.
        var physics = PhysicsWorld2D.Of(w.World);
        var hits = new List<Collider2D>();
        Assert.Equal(1, physics.OverlapCircle(new Vector2(300, 120), 1f, hits));
        hits.Clear();
        // This point is 18 from the centre, so it is hit only if the radius was scaled from 10 to
        // 20.
        Assert.Equal(1, physics.OverlapCircle(new Vector2(318, 120), 1f, hits));
        hits.Clear();
        // These three must miss. (250, 100) is where the child would be if the parent's scale were
        // ignored, (325, 120) lies just past the right edge, and (300, 95) would be hit if the
        // offset were left out.
        Assert.Equal(0, physics.OverlapCircle(new Vector2(250, 100), 1f, hits));
        Assert.Equal(0, physics.OverlapCircle(new Vector2(325, 120), 1f, hits));
        Assert.Equal(0, physics.OverlapCircle(new Vector2(300, 95), 1f, hits));
    }

    /// <summary>
    /// Four ways to take a collider away, on the component or on its whole object, must all look
    /// the same to the zone.
    /// </summary>
    [Theory]
    [InlineData("destroy collider")]
    [InlineData("disable collider")]
    [InlineData("destroy body object")]
    [InlineData("deactivate body object")]
    public void A_gone_or_disabled_collider_no_longer_touches_anything(string how)
    {
        using var w = new TestWorld();
        var ball = Ball("ball", Vector2.Zero);
        var zone = new GameObject("zone").AddComponent<CircleCollider2D>();
        zone.IsTrigger = true;
        zone.Radius = 50f;
        var exits = 0;
        zone.TriggerExit += _ => exits++;
        w.Host.Step();
        Assert.Single(zone.Overlapping);

        var collider = ball.GetComponent<CircleCollider2D>()!;
        switch (how)
        {
            case "destroy collider": GameObject.Destroy(collider); break;
            case "disable collider": collider.Enabled = false; break;
            case "destroy body object": GameObject.Destroy(ball); break;
            case "deactivate body object": ball.SetActive(false); break;
        }
        // The second frame would reveal an exit raised twice, as the count below must be exactly
        // 1.
        w.Host.RunFrames(2);
        Assert.Empty(zone.Overlapping);
        Assert.Equal(1, exits);
        var hits = new List<Collider2D>();
        // The zone still covers this point, so a count of 0 shows both that the ball is gone and
        // that this query leaves triggers out.
        Assert.Equal(0, PhysicsWorld2D.Of(w.World).OverlapCircle(Vector2.Zero, 5f, hits));
    }
}
