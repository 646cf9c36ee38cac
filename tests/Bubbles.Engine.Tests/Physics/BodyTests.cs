/*
 * Runs rigid bodies in a stepped world and checks the fixed step count, settling, bouncing,
 * falling, copying and moving between parents. Each test builds objects, advances w.Host, then
 * reads local positions back from the transforms. The recurring idea is that bodies are simulated
 * in the space of their parent, so moving or scaling a board must not disturb what lies on it.
 * Expected rest heights are the floor's top plus the ball's radius.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Physics;

namespace Bubbles.Engine.Tests.Physics;

[Collection("World")]
public class BodyTests
{
    /// <summary>
    /// The step is 1/60 s of scaled time. A frame of 1/30 s takes two steps, frames of 1/120 s take
    /// one between two, and a scale of 0.5 halves 60 to 30.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 30f, 1f, 60)]
    [InlineData(1f / 120f, 1f, 60)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(1f / 60f, 0f, 0)]
    public void The_fixed_step_follows_scaled_time(float frame, float timeScale, int steps)
    {
        using var w = new TestWorld(frame);
        var physics = PhysicsWorld2D.Of(w.World);
        w.World.Time.TimeScale = timeScale;
        w.Host.RunSeconds(1.0);
        // One step fewer is accepted, because summed float frame times can end just short of the
        // last step.
        Assert.InRange(physics.StepCount, steps - 1, steps);
    }

    [Fact]
    public void A_stalled_frame_takes_at_most_the_step_limit()
    {
        // A frame of 0.3 s holds 18 steps of 1/60 s, more than the limit lets through.
        using var w = new TestWorld(0.3f);
        var physics = PhysicsWorld2D.Of(w.World);
        w.Host.Step();
        Assert.Equal(physics.MaxStepsPerFrame, physics.StepCount);
    }

    [Fact]
    public void Moving_or_scaling_the_board_leaves_the_settled_pile_where_it_lies_on_the_board()
    {
        using var w = new TestWorld();
        var pile = new PileScene(Vector3.Zero);
        // The pile needs time to come to rest first; otherwise its own settling would count as
        // drift.
        w.Host.RunSeconds(2.5);
        var before = pile.LocalPositions();

        pile.Board.Transform.LocalPosition = new Vector3(300f, -200f, 0f);
        // The board is shrunk to a hundredth and simulated for half a second. Were the bodies
        // handled in world units, bubbles of radius 45 would have a radius of 0.45 there, and the
        // pile would shift.
        pile.Board.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        w.Host.RunSeconds(0.5);
        pile.Board.Transform.LocalScale = Vector3.One;
        w.Host.RunSeconds(0.5);

        var drift = before.Zip(pile.LocalPositions(), Vector2.Distance).Max();
        Assert.True(drift < 0.5f, $"drift {drift}");
        var first = pile.Bubbles[0].Transform;
        // With the scale back at 1, world X is local X plus the board's 300, so the board's move
        // did reach the transforms.
        Assert.Equal(first.LocalPosition.X + 300f, first.Position.X, 3);
    }

    [Fact]
    public void Removing_a_bubble_wakes_the_ones_resting_on_it_and_they_fall_into_the_gap()
    {
        using var w = new TestWorld();
        var pile = new PileScene(Vector3.Zero);
        w.Host.RunSeconds(2.5);
        var lowest = pile.Bubbles.OrderBy(b => b.Transform.LocalPosition.Y).First();
        // Picks bubbles that rest on the lowest one: centres within 92 units (two radii plus 2 of
        // slack) and more than 10 higher, which leaves out neighbours in the same row.
        var above = pile.Bubbles
            .Where(b => b != lowest && Vector2.Distance(Xy(b), Xy(lowest)) < 2 * PileScene.Radius + 2f && Xy(b).Y > Xy(lowest).Y + 10f)
            .ToList();
        Assert.NotEmpty(above);
        var heights = above.Select(b => b.Transform.LocalPosition.Y).ToArray();

        GameObject.Destroy(lowest);
        w.Host.RunSeconds(1.0);
        // One bubble dropping more than 10 units is enough, since others may be held up by their
        // neighbours. A pile left asleep would not move.
        Assert.Contains(above.Zip(heights), x => x.First.Transform.LocalPosition.Y < x.Second - 10f);
    }

    private static Vector2 Xy(GameObject go) => new(go.Transform.LocalPosition.X, go.Transform.LocalPosition.Y);

    /// <summary>
    /// The ball falls 400 units, from 420 to its radius of 20. An ideal bounce at 0.8 returns to
    /// 0.8² × 400 = 256, so 150 leaves room for losses, and 100000 is in effect no upper limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(0.8f, 150f, 100000f)]
    public void Restitution_decides_how_high_a_ball_bounces(float restitution, float minPeak, float maxPeak)
    {
        using var w = new TestWorld();
        var floor = new GameObject("floor");
        floor.AddComponent<EdgeCollider2D>().Points = [new Vector2(-500f, 0f), new Vector2(500f, 0f)];
        var ball = new GameObject("ball");
        ball.Transform.LocalPosition = new Vector3(0f, 420f, 0f);
        ball.AddComponent<Rigidbody2D>();
        var collider = ball.AddComponent<CircleCollider2D>();
        collider.Radius = 20f;
        collider.Restitution = restitution;

        // Fall to the floor (about 0.9 s), then watch the rebound.
        w.Host.RunUntil(() => ball.GetComponent<Rigidbody2D>()!.Velocity.Y > 0f, 3);
        // The peak is the height of the ball's underside, hence the 20 taken off, and it is
        // tracked over 90 steps after the rebound begins.
        var peak = 0f;
        for (var i = 0; i < 90; i++)
        {
            w.Host.Step();
            peak = Math.Max(peak, ball.Transform.LocalPosition.Y - 20f);
        }
        Assert.InRange(peak, minPeak, maxPeak);
        // The ball's centre may sink at most 1 unit below its resting height of 20.
        Assert.True(ball.Transform.LocalPosition.Y >= 19f);
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(2f, 0)]
    [InlineData(2f, 20)]
    public void A_body_falls_by_its_gravity_scale_and_queries_do_not_push_it(float scale, int queriesPerFrame)
    {
        using var w = new TestWorld();
        var go = new GameObject("ball");
        // At 5000 the ball stays far from the query circle at the origin, even after falling about
        // 997 units at scale 2.
        go.Transform.LocalPosition = new Vector3(0f, 5000f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = scale;
        go.AddComponent<CircleCollider2D>().Radius = 10f;
        var physics = PhysicsWorld2D.Of(w.World);
        var found = new List<Collider2D>();
        for (var f = 0; f < 60; f++)
        {
            for (var q = 0; q < queriesPerFrame; q++) physics.OverlapCircle(Vector2.Zero, 5f, found);
            w.Host.Step();
        }
        // 60 steps of 1/60 s under 981 units/s^2 drop a body 498.6 units (the stepper's own sum).
        var drop = 5000f - go.Transform.LocalPosition.Y;
        // Adding gravity to the speed before each move gives 981/3600 × (1 + 2 + … + 60), about
        // 498.7, where the exact ½gt² is 490.5. The 1% tolerance is tight enough to tell the two
        // apart.
        Assert.Equal(498.6f * scale, drop, 498.6f * scale * 0.01f);
    }

    [Fact]
    public void Gravity_scale_zero_floats_and_a_set_velocity_moves_in_local_units()
    {
        using var w = new TestWorld();
        var go = new GameObject("drone");
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = 10f;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(120f, 0f);
        w.Host.RunSeconds(1.0);
        Assert.Equal(120f, go.Transform.LocalPosition.X, 0);
        Assert.Equal(0f, go.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_copied_bubble_gets_a_body_of_its_own()
    {
        using var w = new TestWorld();
        var floor = new GameObject("floor").AddComponent<BoxCollider2D>();
        floor.Size = new Vector2(2000f, 20f);
        var bubble = new GameObject("bubble");
        bubble.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
        bubble.AddComponent<Rigidbody2D>().FreezeRotation = true;
        bubble.AddComponent<CircleCollider2D>().Radius = 45f;

        // The copy is made before the first step and then moved. If it shared the first bubble's
        // body, the two could not end up 300 units apart.
        var copy = GameObject.Instantiate(bubble);
        copy.Transform.LocalPosition = new Vector3(300f, 300f, 0f);
        w.Host.RunSeconds(2.0);
        // The floor has a collider but no Rigidbody2D and is not counted, so 2 means one body for
        // each bubble.
        Assert.Equal(2, PhysicsWorld2D.Of(w.World).BodyCount);
        // The floor is 20 thick and centred on 0, so its top is at 10 and a ball of radius 45
        // rests at 55.
        Assert.Equal(55f, bubble.Transform.LocalPosition.Y, 0);
        Assert.Equal(55f, copy.Transform.LocalPosition.Y, 0);
        Assert.Equal(300f, copy.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void A_pooled_bubble_deactivated_and_reparented_rejoins_in_its_new_space()
    {
        using var w = new TestWorld();
        var boardA = new GameObject("a");
        var boardB = new GameObject("b");
        boardB.Transform.LocalPosition = new Vector3(1000f, 0f, 0f);
        var floor = new GameObject("floor");
        floor.Transform.SetParent(boardB.Transform, false);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(500f, 20f);
        var bubble = new GameObject("bubble");
        bubble.Transform.SetParent(boardA.Transform, false);
        bubble.AddComponent<Rigidbody2D>().FreezeRotation = true;
        bubble.AddComponent<CircleCollider2D>().Radius = 45f;
        w.Host.RunSeconds(0.5);
        // Board A has no floor, so half a second of free fall takes the bubble well below -50.
        Assert.True(bubble.Transform.LocalPosition.Y < -50f);

        // Parent and position change while the bubble is inactive, so on activation it joins board
        // B's space at the new place, not where it had fallen to.
        bubble.SetActive(false);
        bubble.Transform.SetParent(boardB.Transform, false);
        bubble.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        bubble.SetActive(true);
        w.Host.RunSeconds(2.0);
        Assert.Equal(55f, bubble.Transform.LocalPosition.Y, 0);
        // Board B stands at X 1000, so a local X of 0 reads as 1000 in the world while the height
        // stays the same.
        Assert.Equal(1000f, bubble.Transform.Position.X, 0);
        Assert.Equal(55f, bubble.Transform.Position.Y, 0);
    }
}
