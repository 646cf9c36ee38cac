/*
 * Tests that bubble effects are spawned from the named pool, placed, animated and handed back. The
 * constructor sets up a world with a recording random source, then the template pool, the
 * EffectPool and a board to spawn under. Tests play an effect, find it as the board's active child
 * and advance the host to see it return. The pool's spawned count shows whether anything is still
 * out.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Pools;

namespace Bubbles.Foundation.Tests.Effects;

public sealed class EffectPoolTests : IDisposable
{
    private readonly LogCapture logs = new();
    /// <summary>
    /// Records the range last asked for, so a test can check how the random turn is drawn without
    /// knowing the number.
    /// </summary>
    private readonly RecordingRandom random = new(7);
    private readonly HeadlessHost host;
    private readonly NamedPool pool;
    private readonly EffectPool effects;
    private readonly Transform board;

    public EffectPoolTests()
    {
        host = new HeadlessHost(new World(random: random));
        pool = EffectTemplates.CreatePool();
        effects = new GameObject("Effects").AddComponent<EffectPool>();
        board = new GameObject("Board").Transform;
        // Away from the origin, so world and local positions differ: world (130, 70) is (30, 20)
        // on the board, and a mix-up would fail the position check.
        board.Position = new Vector3(100, 50, 0);
        // One frame lets the new components start before a test uses them.
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        logs.Dispose();
    }

    /// <summary>
    /// Effects back in the pool are inactive and so are skipped; Single fails if there is no active
    /// effect or more than one.
    /// </summary>
    private Transform Spawned() => board.Children.Single(c => c.GameObject.ActiveSelf);

    [Theory]
    [InlineData(1, "BubbleExplodeYellow")]
    [InlineData(2, "BubbleExplodeOrange")]
    [InlineData(3, "BubbleExplodeBlue")]
    [InlineData(4, "BubbleExplodeRed")]
    [InlineData(5, "BubbleExplodeGreen")]
    public void A_cleared_bubble_explodes_in_its_colour_where_it_was(int colour, string name)
    {
        EffectPool.Instance!.PlayBubbleExplode(colour, new Vector3(130, 70, 0), board);

        var effect = Spawned();
        Assert.Equal(name, effect.GameObject.Name);
        Assert.Equal(new Vector3(130, 70, 0), effect.Position);
        Assert.Equal(Vector3.One, effect.LocalScale);
        var burst = effect.Find("Anim")!.GetComponent<SkeletalAnimator>()!.GetCurrent(0)!;
        var splash = effect.Find("DiAnim")!.GetComponent<SkeletalAnimator>()!.GetCurrent(0)!;
        // Neither animation may loop, as the effect is played once and then returned.
        Assert.Equal(("02", false), (burst.Name, burst.Loop));
        Assert.Equal(("animation", false), (splash.Name, splash.Loop));
        // The splash gets a random turn between 0 and 360, and the rounding check below requires
        // whole degrees.
        Assert.Equal((0d, 360d), random.LastRange);
        var turn = effect.Find("DiAnim")!.LocalRotation;
        Assert.Equal(MathF.Round(turn), turn);
    }

    /// <summary>
    /// Colours 1 to 5 have an effect; these values lie just outside on both sides, plus a negative
    /// one, and must spawn nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void Other_colours_explode_nowhere(int colour)
    {
        effects.PlayBubbleExplode(colour, Vector3.Zero, board);

        Assert.Equal(0, board.ChildCount);
        Assert.Equal(0, pool.SpawnedCount);
    }

    [Fact]
    public void An_explosion_goes_back_to_the_pool_after_two_seconds_and_is_reused()
    {
        effects.Play("BubbleExplodeRed", Vector3.Zero, board);
        var first = Spawned();

        // 1.9 seconds is just short of the two-second life and the further 0.2 brings it to 2.1,
        // so the return is pinned between the two.
        host.RunSeconds(1.9f);
        Assert.True(first.GameObject.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(0, pool.SpawnedCount);

        effects.Play("BubbleExplodeRed", Vector3.Zero, board);
        // The same instance comes back, which shows that the pool reuses it instead of making
        // another.
        Assert.Same(first, Spawned());
    }

    [Fact]
    public void A_name_the_pool_cannot_spawn_plays_nothing_and_a_handed_out_effect_comes_back_on_request()
    {
        // An unknown name is ignored: no exception and no child on the board.
        effects.Play("NoSuchEffect", Vector3.Zero, board);
        Assert.Equal(0, board.ChildCount);

        // getEffect hands the effect to the caller, who returns it with DespawnEffect; that
        // deactivates it and brings the spawned count back to zero.
        var line = effects.getEffect(EffectPool.LineEffect)!;
        Assert.True(line.GameObject.ActiveInHierarchy);
        Assert.NotNull(line.GetComponent<SkeletalAnimator>());
        effects.DespawnEffect(line);
        Assert.False(line.GameObject.ActiveSelf);
        Assert.Equal(0, pool.SpawnedCount);
    }
}
