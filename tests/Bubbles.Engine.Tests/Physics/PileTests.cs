/*
 * Drops the 75 bubble pile with different jitters and seeds, and checks that it comes to rest
 * within 3 s, inside the walls and without deep overlaps. It then runs 2 s more to show that
 * nothing creeps.
 */
using System.Numerics;
using Bubbles.Engine.Physics;

namespace Bubbles.Engine.Tests.Physics;

[Collection("World")]
public class PileTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(2f, 2)]
    [InlineData(4f, 3)]
    public void Seventy_five_bubbles_settle_inside_the_walls_within_three_seconds_and_stay_still(float jitter, int seed)
    {
        using var w = new TestWorld();
        var pile = new PileScene(new Vector3(20f, 150f, 0f), jitter: jitter, seed: seed);
        var physics = PhysicsWorld2D.Of(w.World);

        // Stays at -1 if the pile never slows down, which fails the range check below.
        var settledAt = -1.0;
        while (w.World.Time.Time < 3.0)
        {
            w.Host.Step();
            // The first half second is skipped, because bubbles start at rest and would pass as
            // settled at once.
            if (settledAt < 0 && w.World.Time.Time > 0.5 && pile.FastestSpeed() < 2f) settledAt = w.World.Time.Time;
        }
        Assert.InRange(settledAt, 0.5, 3.0);
        Assert.Equal(180, physics.StepCount);
        Assert.True(pile.DeepestOverlap() < 3f, $"overlap {pile.DeepestOverlap()}");
        foreach (var p in pile.LocalPositions())
        {
            // Centres may reach 375 - 45 = 330 either way, plus 1.5 of allowed sinking.
            Assert.InRange(p.X, -PileScene.HalfWidth + PileScene.Radius - 1.5f, PileScene.HalfWidth - PileScene.Radius + 1.5f);
            Assert.True(p.Y >= PileScene.Floor + PileScene.Radius - 1.5f, $"below the floor: {p}");
        }

        var before = pile.LocalPositions();
        w.Host.RunSeconds(2.0);
        var after = pile.LocalPositions();
        var drift = before.Zip(after, Vector2.Distance).Max();
        Assert.True(drift < 0.5f, $"drift {drift}");
    }
}
