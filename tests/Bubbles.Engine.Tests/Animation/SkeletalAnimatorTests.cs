/*
 * Drives SkeletalAnimator through its tracks and compares start times, completions, poses and
 * sprites with known numbers. Most tests build an animator with Make, queue entries by
 * SetAnimation or AddAnimation, then let the world's host advance time; one test calls Advance and
 * ApplyPose by hand instead. Two tables list the skeletons and their animations, and a test holds
 * both to the names in SkeletonLibrary. A DefaultMix of zero is set wherever blending would blur
 * the expected pose.
 */
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Tests.Animation;

[Collection("World")]
public class SkeletalAnimatorTests
{
    /// <summary>
    /// Puts the animator on an object named after its skeleton. Nothing plays yet, so Parts show
    /// the setup pose until a test sets an animation. A null skin leaves the choice to the
    /// skeleton's default.
    /// </summary>
    private static SkeletalAnimator Make(string skeleton, string? skin = null)
    {
        var animator = new GameObject(skeleton).AddComponent<SkeletalAnimator>();
        animator.Skeleton = skeleton;
        animator.Skin = skin;
        return animator;
    }

    [Fact]
    public void A_queued_animation_on_an_empty_track_waits_its_delay_and_a_single_play_completes_once()
    {
        using var w = new TestWorld(0.05f);
        var logo = Make("logo");
        var completes = new List<string>();
        logo.Complete += e => completes.Add($"{e.Name}@{w.World.Time.Time:0.00}");
        logo.SetAnimation(0, "1", false);
        // Track 1 is empty, so the delay counts from now and the entry starts at 1.0 s. At 0.9 s
        // it is still waiting with its part hidden; at 1.1 s it has a track time of 0.1.
        var queued = logo.AddAnimation(1, "2", true, 1f)!;

        w.Host.RunSeconds(0.9);
        Assert.False(queued.HasStarted);
        Assert.False(logo.Parts[1].Visible);
        w.Host.RunSeconds(0.2);
        Assert.True(queued.HasStarted);
        Assert.Equal(0.1f, queued.TrackTime, 3);
        Assert.True(logo.Parts[1].Visible);

        w.Host.RunSeconds(4.0);
        // The clock stands at 5.1 s. "1" lasts 1.2 s and completes once, while "2" loops every 2 s
        // from its start at 1.0, giving 3.00 and 5.00. The finished single play remains the
        // current entry of track 0.
        Assert.Equal(["1@1.20", "2@3.00", "2@5.00"], completes);
        Assert.Equal("1", logo.GetCurrent(0)!.Name);
    }

    [Fact]
    public void Queued_entries_follow_each_other_by_their_delays_from_the_previous_start()
    {
        using var w = new TestWorld(0.05f);
        var npc = Make("npc");
        npc.DefaultMix = 0f;
        npc.ClearTracks();
        npc.SetAnimation(0, "win1", false);
        // A positive delay counts from the start of the entry before it, so win2 begins at 1 s and
        // stand2 at 2 s.
        npc.AddAnimation(0, "win2", false, 1f);
        npc.AddAnimation(0, "stand2", true, 1f);
        var seen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            w.Host.Step();
            var name = npc.GetCurrent(0)!.Name;
            if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
            // The windows lie around 0.5, 1.5 and 2.5 s, half a second from any switch, so a frame
            // of rounding at the switch cannot upset them.
            if (w.World.Time.Time is > 0.45 and < 0.55) Assert.Equal("npc_win1", npc.Parts[0].Sprite);
            if (w.World.Time.Time is > 1.45 and < 1.55) Assert.Equal("npc_win2", npc.Parts[0].Sprite);
            if (w.World.Time.Time is > 2.45 and < 2.55) Assert.Equal("stand2", name);
        }
        Assert.Equal(["win1", "win2", "stand2"], seen);
    }

    /// <summary>
    /// The start is the previous duration plus the delay less the mix. With "happy" at 1.2 s: 1.2 +
    /// 0 - 0.2 = 1.0, then 1.2 - 0.5 - 0.2 = 0.5, and 1.2 with neither.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 1.0)]
    [InlineData(-0.5f, 0.2f, 0.5)]
    [InlineData(0f, 0f, 1.2)]
    public void A_delay_of_zero_or_less_queues_after_the_previous_end_less_the_mix(float delay, float mix, double startsAt)
    {
        using var w = new TestWorld(0.05f);
        var npc = Make("npc");
        npc.DefaultMix = mix;
        npc.SetAnimation(0, "happy", false);
        var next = npc.AddAnimation(0, "stand2", true, delay)!;
        // The two runs bracket the start: the first ends 0.06 s short of it, the second about 0.04
        // s past it.
        w.Host.RunSeconds(startsAt - 0.06);
        Assert.False(next.HasStarted);
        w.Host.RunSeconds(0.1);
        Assert.True(next.HasStarted);
    }

    [Fact]
    public void A_new_animation_mixes_in_over_the_mix_duration()
    {
        using var w = new TestWorld(0.05f);
        var npc = Make("npc");
        npc.DefaultMix = 0f;
        npc.SetAnimation(0, "stand2", true);
        w.Host.Step();
        Assert.Equal(1f, npc.Parts[0].Color.R, 3);
        // The mix is raised only after stand2 is showing at full strength, so just the change to
        // "sad" is blended. Red goes from 1 to 0.82; halfway through the 0.5 s mix it is near
        // 0.91, and the range allows 0.05 either side for frame steps.
        npc.DefaultMix = 0.5f;
        npc.SetAnimation(0, "sad", true);
        w.Host.RunSeconds(0.25);
        var midway = npc.Parts[0].Color.R;
        Assert.InRange(midway, 0.86f, 0.96f);
        Assert.NotNull(npc.GetCurrent(0)!.MixingFrom);
        w.Host.RunSeconds(0.3);
        Assert.Equal(0.82f, npc.Parts[0].Color.R, 3);
        // After 0.55 s the mix is over, so the entry must have let go of the one it was mixing
        // from.
        Assert.Null(npc.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void An_unknown_name_logs_and_changes_nothing()
    {
        using var w = new TestWorld();
        var npc = Make("npc");
        var current = npc.SetAnimation(0, "stand2", true);
        // Both calls return null for an unknown name. The running entry keeps track 0, track 1
        // stays empty, and each call logs one warning, which makes the two counted below.
        Assert.Null(npc.SetAnimation(0, "dance", true));
        Assert.Null(npc.AddAnimation(1, "dance", false, 0f));
        Assert.Same(current, npc.GetCurrent(0));
        Assert.Null(npc.GetCurrent(1));
        Assert.Equal(2, w.Logs.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("\"dance\"")));
    }

    [Fact]
    public void Clearing_the_tracks_ends_the_entries_and_returns_to_the_setup_pose()
    {
        using var w = new TestWorld(0.05f);
        var npc = Make("npc");
        npc.DefaultMix = 0f;
        var sad = npc.SetAnimation(0, "sad", true)!;
        var queued = npc.AddAnimation(0, "happy", false, 5f)!;
        var ended = 0;
        sad.End += _ => ended++;
        w.Host.RunSeconds(0.5);
        Assert.Equal("npc_sad", npc.Parts[0].Sprite);

        npc.ClearTracks();
        // The queued entry was due at 5 s. Running on to 6.5 s shows that clearing dropped it as
        // well, and that End is not raised a second time.
        w.Host.RunSeconds(6);
        Assert.Equal(1, ended);
        Assert.False(queued.HasStarted);
        Assert.Null(npc.GetCurrent(0));
        Assert.Equal("npc_stand2", npc.Parts[0].Sprite);
        Assert.Equal(1f, npc.Parts[0].Color.R);
    }

    [Fact]
    public void A_complete_listener_that_throws_is_logged_and_the_animation_goes_on()
    {
        using var w = new TestWorld(0.1f);
        var fx = Make("explosion", "BubbleExplodeRed");
        var entry = fx.SetAnimation(0, "02", false)!;
        // The throwing handler sits on the entry and the counting one on the animator. The counter
        // must still reach 1, so an exception in one listener may not keep the other from being
        // called.
        entry.Complete += _ => throw new InvalidOperationException("listener broke");
        var after = 0;
        fx.Complete += _ => after++;
        w.Host.RunSeconds(1);
        Assert.Equal(1, after);
        Assert.Contains(w.Logs, e => e.Message.Contains("listener broke"));
    }

    /// <summary>
    /// The skin name forms the sprite's prefix and the time picks the frame number: 0.1 s gives _1
    /// and 0.3 s gives _4. Without a skin the blue pictures are used.
    /// </summary>
    [Theory]
    [InlineData("BubbleExplodeRed", 0.1f, "BubbleExplodeRed_1")]
    [InlineData("BubbleExplodeGreen", 0.3f, "BubbleExplodeGreen_4")]
    [InlineData(null, 0.3f, "BubbleExplodeBlue_4")]
    public void The_skin_picks_the_colour_of_an_explosion(string? skin, float at, string sprite)
    {
        using var w = new TestWorld(0.05f);
        var fx = Make("explosion", skin);
        fx.DefaultMix = 0f;
        fx.SetAnimation(0, "02", false);
        w.Host.RunSeconds(at);
        Assert.Equal(sprite, fx.Parts[0].Sprite);
        Assert.True(fx.Parts[0].Visible);
        Assert.False(fx.Parts[1].Visible);
    }

    /// <summary>
    /// Animation names grouped by skeleton. Each skeleton may have only one row, because the
    /// comparison with the library's names does not remove duplicates from this table.
    /// </summary>
    public static TheoryData<string, string[]> NamedLooks => new()
    {
        { "npc", ["stand1", "stand2", "happy", "sad", "win1", "win2"] },
        { "logo", ["1", "2"] },
        { "praise", ["cool", "nice", "crazy"] },
        { "levelup", ["achieve1", "achieve2"] },
        { "explosion", ["02", "animation"] },
        { "proplogo", ["animation", "animation2"] },
        { "line", ["xian_yellow", "xian_purple", "xian_blue", "xian_red", "xian_green", "dian"] },
        { "bomb", ["animation"] },
        { "burst", ["animation"] },
        { "flash", ["animation"] },
    };

    [Theory]
    [MemberData(nameof(NamedLooks))]
    public void Every_name_the_game_plays_has_a_look_of_its_own(string skeleton, string[] names)
    {
        using var w = new TestWorld();
        var looks = new List<string>();
        var setup = Signature(Make(skeleton).Parts);
        foreach (var name in names)
        {
            var animator = Make(skeleton);
            animator.DefaultMix = 0f;
            Assert.NotNull(animator.SetAnimation(0, name, false));
            // Samples the pose 37% of the way in without stepping the world, for example at 0.74 s
            // of the 2 s "sad". Advance moves the time and ApplyPose then writes it to the parts,
            // so both are needed, in this order.
            animator.Advance(animator.GetCurrent(0)!.Duration * 0.37f);
            animator.ApplyPose();
            var look = Signature(animator.Parts);
            Assert.NotEqual(setup, look);
            looks.Add(look);
        }
        // Looks are compared only within one skeleton; two names with the same signature would
        // lower the distinct count.
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    /// <summary>
    /// Reduces a pose to text for comparison. A hidden part counts only as "hidden", whatever its
    /// other values, and positions, rotations and scales are rounded, so differences too small to
    /// survive the rounding do not make a new look.
    /// </summary>
    private static string Signature(IReadOnlyList<SkeletonPart> parts) =>
        string.Join("|", parts.Select(p => p.Visible ? $"{p.Sprite}:{p.Position.X:0.0},{p.Position.Y:0.0}:{p.Rotation:0.0}:{p.Scale.X:0.00},{p.Scale.Y:0.00}:{p.Color}" : "hidden"));

    [Fact]
    public void A_copy_plays_nothing_until_told_and_keeps_its_kind()
    {
        using var w = new TestWorld();
        var npc = Make("npc");
        npc.SetAnimation(0, "sad", true);
        // The copy takes over the skeleton name but gets parts of its own and no current entry,
        // while the source goes on playing "sad".
        var copy = GameObject.Instantiate(npc);
        Assert.Null(copy.GetCurrent(0));
        Assert.Equal("npc", copy.Skeleton);
        Assert.NotSame(npc.Parts[0], copy.Parts[0]);
        Assert.Equal("sad", npc.GetCurrent(0)!.Name);
    }
    /// <summary>
    /// Expected duration in seconds for each animation. A change to a built-in animation's length
    /// has to be repeated here.
    /// </summary>
    public static TheoryData<string, string, float> BuiltInLooks => new()
    {
        { "npc", "stand1", 1f }, { "npc", "stand2", 2.4f }, { "npc", "happy", 1.2f }, { "npc", "sad", 2f },
        { "npc", "win1", 1f }, { "npc", "win2", 1f },
        { "logo", "1", 1.2f }, { "logo", "2", 2f },
        { "praise", "nice", 1.6f }, { "praise", "cool", 1.6f }, { "praise", "crazy", 1.8f },
        { "levelup", "achieve1", 1f }, { "levelup", "achieve2", 2f },
        { "explosion", "02", 0.4f }, { "explosion", "animation", 0.8f },
        { "bomb", "animation", 0.6f }, { "burst", "animation", 1.5f }, { "flash", "animation", 0.5f },
        { "proplogo", "animation", 2f }, { "proplogo", "animation2", 0.8f },
        { "line", "xian_yellow", 0.15f }, { "line", "xian_purple", 0.15f }, { "line", "xian_blue", 0.15f },
        { "line", "xian_red", 0.15f }, { "line", "xian_green", 0.15f }, { "line", "dian", 0.6f },
    };

    [Fact]
    public void The_built_in_skeletons_are_the_ones_the_game_plays()
    {
        // Distinct folds the several rows of a skeleton into one name. A skeleton added to the
        // library needs rows in both tables, or one of these comparisons fails.
        var expected = BuiltInLooks.Select(row => (string)row[0]).Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(expected, SkeletonLibrary.Names.Order(StringComparer.Ordinal));
        Assert.Equal(expected, NamedLooks.Select(row => (string)row[0]).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(BuiltInLooks))]
    public void Each_built_in_look_plays_once_to_its_end_showing_only_pictures_the_art_has(string skeleton, string name, float duration)
    {
        using var ui = new UI.UiWorld();
        var art = Bubbles.Engine.Rendering.SpriteStore.Of(ui.World);
        var animator = Make(skeleton);
        animator.DefaultMix = 0f;
        var shown = new SortedSet<string>(StringComparer.Ordinal);
        void Collect()
        {
            foreach (var part in animator.Parts)
                if (part.Visible && part.Sprite is { } sprite) shown.Add(sprite);
        }
        // Taken before anything plays, so the setup pose's pictures must be in the art too.
        Collect();
        var completes = new List<double>();
        animator.Complete += e => completes.Add(ui.World.Time.Time);
        var entry = animator.SetAnimation(0, name, false);
        Assert.NotNull(entry);
        Assert.Equal(duration, entry.Duration, 4);

        var start = ui.World.Time.Time;
        // A frame is a fortieth of the duration, so 60 frames run for one and a half durations.
        // For 0.4 s that means 0.01 s frames and 0.6 s in total, long enough for a wrongly
        // repeated start to show up while Complete is still expected just once.
        ui.Host.FrameSeconds = duration / 40f;
        for (var i = 0; i < 60; i++)
        {
            ui.Host.Step();
            Collect();
        }

        var done = Assert.Single(completes);
        // Completion is noticed on a frame, so it may come up to one frame late; the extra
        // millisecond absorbs rounding.
        Assert.InRange(done - start, duration - 1e-3, duration + duration / 40f + 1e-3);
        Assert.NotEmpty(shown);
        Assert.All(shown, sprite => Assert.True(art.Get(sprite) is not null, $"'{sprite}' of {skeleton}/{name} is not in the art"));
    }
}
