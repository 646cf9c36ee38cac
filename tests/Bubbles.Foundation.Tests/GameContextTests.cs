/*
 * Checks that GameContext keeps one part of each type per World, and that GameContext.Part looks
 * in the current world, which is the one made last.
 */
using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Tests;

public sealed class GameContextTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void A_part_is_kept_within_a_world_and_fresh_in_the_next()
    {
        using var first = new World();
        GameContext.Part<Counter>().Value = 5;
        Assert.Equal(5, GameContext.Part<Counter>().Value);
        Assert.Same(GameContext.Of(first), GameContext.Current);

        // Making a second world switches the current context: Part now gives a new Counter at 0,
        // while the first world's still holds 5.
        using var second = new World();
        Assert.Equal(0, GameContext.Part<Counter>().Value);
        Assert.Equal(5, GameContext.Of(first).Get<Counter>().Value);
    }

    [Fact]
    public void A_part_set_in_place_wins_over_the_one_made_on_first_use()
    {
        using var world = new World();
        var placed = new Counter { Value = 9 };
        // Set must come before the first Part call here, since Part makes a part when none is
        // there.
        GameContext.Of(world).Set(placed);
        Assert.Same(placed, GameContext.Part<Counter>());
    }
}
