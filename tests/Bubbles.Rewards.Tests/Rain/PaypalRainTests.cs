/*
 * Plays the falling-packets box, its HUD button and its time label through simulated frames and
 * taps. Most tests call Open, which builds the box in a RewardsScene, show it, run the clock to a
 * chosen moment and then read the box, the pop-ups and the packet pool. The times share one
 * timeline: tips for about 1 s, three pictures for 3 s, then 9 s of packets, so the rain is over
 * about 13 s after opening. The HUD button test uses a RoundEndScene instead, because the button
 * counts down in GameConfig during a round.
 */
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Pools;
using Bubbles.Play.Round;
using Bubbles.Rewards.Rain;
using Bubbles.Rewards.Tests.RoundEnd;
using Bubbles.TestSupport;

namespace Bubbles.Rewards.Tests.Rain;

public sealed class PaypalRainTests
{
    /// <summary>
    /// Both parts are padded to two digits and 60 seconds carry into a minute, so 90 becomes
    /// "01:30" and 0 still gives "00:00".
    /// </summary>
    [Theory]
    [InlineData(5, "00:05")]
    [InlineData(90, "01:30")]
    [InlineData(600, "10:00")]
    [InlineData(0, "00:00")]
    public void The_button_writes_the_time_left_as_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, PaypalRainBtn.Format(seconds));

    /// <summary>
    /// The caller must dispose the returned scene, which each test does through a discard-named
    /// using variable.
    /// </summary>
    private static (RewardsScene Scene, PaypalRainBox Box) Open()
    {
        var s = new RewardsScene();
        var box = PaypalRainBuilder.BuildBox(s.Canvas.Transform);
        s.Ui.RegisterBox(BoxType.PaypalRainBox, box.GameObject);
        // First place among the siblings puts the box underneath, so a reward pop-up on the same
        // canvas is drawn over it.
        box.Transform.SetSiblingIndex(0);
        return (s, box);
    }

    /// <summary>
    /// Reads the children of RedPacketNode, so an empty list means that despawned packets have also
    /// left the node, not merely been switched off.
    /// </summary>
    private static List<PaypalRainItemUnit> Falling(PaypalRainBox box) =>
        Enumerable.Range(0, box.RedPacketNode!.ChildCount).Select(i => box.RedPacketNode.GetChild(i).GameObject.GetComponent<PaypalRainItemUnit>()!).ToList();

    [Fact]
    public void Tips_then_three_pictures_then_nine_seconds_of_packets_end_in_one_tripled_cash_offer()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        // The tips are checked on both sides of their end: still up at 0.9 s, gone at 1.1 s.
        s.Run(0.9);
        Assert.True(box.RedPacketTips!.ActiveSelf);
        s.Run(0.2);
        Assert.False(box.RedPacketTips.ActiveSelf);
        Assert.True(box.CountDown!.GameObject.ActiveSelf);
        Assert.Equal("3", box.CountDownText!.Value);
        s.Run(3);
        // One message is logged for each picture step, and the comparison also fixes their order
        // and the double space in the text.
        Assert.Equal(["count  2", "count  1", "count  0"], s.Logs.Where(l => l.Message.StartsWith("count", StringComparison.Ordinal)).Select(l => l.Message));
        Assert.False(box.CountDown.GameObject.ActiveSelf);
        // At about 4.1 s the pictures are done and the rain has just begun, so the label stands at
        // its first value, 8.
        Assert.Equal(PaypalRainBox.LabelText(8), box.TimeLabel!.Value);
        Assert.Equal("Countdown\uFF1A8s", box.TimeLabel.Value);

        s.Run(4.5);
        // 45 packets in 9 s is one every 0.2 s, so 4.5 s gives about 22; the range leaves one
        // packet either way for frame timing.
        Assert.True(box.Spawned is >= 21 and <= 23, $"{box.Spawned} packets after 4.5 s");
        Assert.False(s.Cash.GameObject.ActiveSelf);
        s.Run(5);
        // The total is exact because the run is now 9.5 s past the pictures, beyond the end of the
        // rain.
        Assert.Equal(45, box.Spawned);
        // The label starts at 8 and drops by one a second, so nine steps leave it at -1 when the
        // box closes.
        Assert.Equal(PaypalRainBox.LabelText(-1), box.TimeLabel.Value);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(s.Cash.GameObject.ActiveSelf);
        var offer = s.Cash.data;
        Assert.Equal((12, true, "PaypalRain"), (offer.Type, offer.Double, offer.Fname));
        Assert.InRange(offer.Num, 50f, 70f);
        // Packets still in the air when time runs out must be cleared too, not left to finish
        // their fall.
        Assert.Empty(Falling(box));
    }

    /// <summary>
    /// An empty picture list must skip the three-second wait: packets are already falling at 1.3 s,
    /// where the full sequence would still be showing its first picture.
    /// </summary>
    [Fact]
    public void Without_countdown_pictures_the_rain_starts_right_after_the_tips()
    {
        var (s, box) = Open();
        using var _ = s;
        box.TimeSprite.Clear();
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        s.Run(1.3);
        Assert.False(box.CountDown!.GameObject.ActiveSelf);
        Assert.True(box.TimeLabel!.GameObject.ActiveSelf);
        Assert.True(box.Spawned >= 1);
    }

    /// <summary>The packets inside the canvas, where a player can reach them.</summary>
    private static List<PaypalRainItemUnit> OnScreen(PaypalRainBox box) =>
        Falling(box).Where(p => p.bInit && Math.Abs(p.PacketImage!.Transform.Position.Y) < 600).ToList();

    /// <summary>
    /// Taps go through the event system at each packet's drawn position, so a packet whose picture
    /// and touch area came apart would fail here.
    /// </summary>
    [Fact]
    public void Every_falling_packet_tapped_where_it_is_drawn_bursts_once_goes_back_to_the_pool_once_and_pays_nothing()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        // Six seconds is about 2 s into the rain, enough for several packets to be inside the
        // canvas at once.
        s.Run(6);
        var pool = NamedPools.Of(s.Host.World)[PaypalRainBox.PoolName]!;
        var packets = OnScreen(box);
        Assert.True(packets.Count >= 5, $"{packets.Count} packets on screen");

        // Copies made by the pool after the first ones, and copies reused after a despawn, answer alike.
        foreach (var packet in packets) s.Tap(packet.PacketImage!.GameObject);
        Assert.All(packets, p => Assert.Equal((1, true), (p.Booms, p.bTouch)));
        Assert.All(packets, p => Assert.Equal(PaypalRainItemUnit.OpenSprite, p.PacketImage!.Sprite?.Name));
        // The second round of taps hits packets that are already open; Booms staying at 1 shows
        // that they ignore it.
        foreach (var packet in packets) s.Tap(packet.PacketImage!.GameObject);
        Assert.All(packets, p => Assert.Equal(1, p.Booms));
        Assert.All(packets, p => Assert.True(p.bInit));

        // After the burst a packet must be uninitialised, inactive and back in the pool; the check
        // fails if even one of the three is missing.
        s.Run(0.75);
        Assert.All(packets, p => Assert.False(p.bInit || p.GameObject.ActiveSelf || pool.IsSpawned(p.Transform)));
        Assert.Equal(0, s.Data.GetMoney());

        // Later packets, some of them reused copies, open by a tap too.
        s.Run(1);
        var later = OnScreen(box);
        Assert.NotEmpty(later);
        foreach (var packet in later) s.Tap(packet.PacketImage!.GameObject);
        // Booms is 1 on reused copies as well, so the count has to start from zero each time a
        // packet is spawned.
        Assert.All(later, p => Assert.Equal(1, p.Booms));
    }

    /// <summary>
    /// The shade is a separate Text beside the label, so it needs its own check that it is hidden,
    /// shown and updated together with it.
    /// </summary>
    [Fact]
    public void The_countdowns_shade_shows_only_while_the_rain_countdown_does()
    {
        var (s, box) = Open();
        using var _ = s;
        var shade = box.TimeLabel!.Transform.Parent!.Find("TimeLabelShade")!.GameObject.GetComponent<Text>()!;
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        s.Run(0.5);
        Assert.False(shade.IsActiveAndEnabled, "shade drawn during the tips");
        // This brings the clock to 4.2 s, just after tips and pictures end, when the label first
        // appears.
        s.Run(3.7);
        Assert.True(box.TimeLabel.IsActiveAndEnabled);
        Assert.True(shade.IsActiveAndEnabled);
        Assert.Equal(box.TimeLabel.Value, shade.Value);
        s.Run(10);
        Assert.False(box.GameObject.ActiveSelf);

        // A second opening catches a shade left enabled, with its old text, by the rain before.
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        s.Run(0.1);
        Assert.False(box.TimeLabel.IsActiveAndEnabled);
        Assert.False(shade.IsActiveAndEnabled, $"shade \"{shade.Value}\" drawn at the next opening");
    }

    /// <summary>
    /// Leaving through the close button has to stop the timers as well as hide the box.
    /// </summary>
    [Fact]
    public void Closing_early_grants_nothing_and_a_new_rain_starts_from_the_tips_with_no_packets_left()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        s.Run(6);
        Assert.NotEmpty(Falling(box));
        s.Tap(box, "BgNode/CloseBtn");
        // Six seconds plus twelve passes the 13 s at which the rain would have ended, so a timer
        // still running would have opened the cash offer by now.
        s.Run(12);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(s.Cash.GameObject.ActiveSelf);
        Assert.Empty(Falling(box));
        Assert.Equal(0, NamedPools.Of(s.Host.World)[PaypalRainBox.PoolName]!.SpawnedCount);

        s.Ui.ShowBox(BoxType.PaypalRainBox);
        Assert.True(box.RedPacketTips!.ActiveSelf);
        Assert.Empty(Falling(box));
        // The spawn counter must restart from zero, or the next rain would not count its own 45
        // packets.
        Assert.Equal(0, box.Spawned);
    }

    /// <summary>
    /// The remaining time lives in GameConfig.RedPacketTime, which the test sets directly to avoid
    /// waiting out the full 90 seconds.
    /// </summary>
    [Fact]
    public void The_hud_button_unlocks_after_90_seconds_on_screen_and_a_press_starts_the_rain_and_the_count_again()
    {
        using var s = new RoundEndScene();
        var button = s.Scene.Hud.GetComponentInChildren<PaypalRainBtn>()!;
        // The button has counted since the round opened; start it from a known time.
        GameConfig.Instance.RedPacketTime = 61;
        s.Host.RunSeconds(0.05);
        s.Tap(button.Transform.Position);
        // A press on the locked button must not reach the box manager; if it did, the error for an
        // unregistered box would be logged.
        Assert.Equal(0, s.Count("no this type"));
        Assert.False(button.bChick);

        s.Host.RunSeconds(59);
        // 61 less 59.05 leaves 1.95 s, so the label may read 1 or 2 depending on how the frames
        // fall.
        Assert.Contains(button.TimeLabel!.Value, new[] { "00:01", "00:02" });
        Assert.False(button.bChick);
        Assert.True(button.LockNode!.ActiveSelf);
        s.Host.RunSeconds(2);
        Assert.True(button.bChick);
        Assert.False(button.LockNode.ActiveSelf);
        Assert.Equal("00:00", button.TimeLabel.Value);

        // In play the rain box is not registered: the press is logged and nothing opens.
        s.Tap(button.Transform.Position);
        Assert.Equal(1, s.Logs.Count(l => l.Level == LogLevel.Error && l.Message == "no this type"));
        Assert.False(button.bChick);
        // The wait starts again even though no box could open, because the press itself resets the
        // time.
        Assert.Equal(PaypalRainBtn.WaitSeconds, GameConfig.Instance.RedPacketTime);
        Assert.Equal("01:30", button.TimeLabel.Value);

        var rain = PaypalRainBuilder.BuildBox(s.Scene.Canvas.Transform);
        s.Ui.RegisterBox(BoxType.PaypalRainBox, rain.GameObject);
        // One second left and a run of 1.1 s unlock the button again, this time with the box
        // registered.
        GameConfig.Instance.RedPacketTime = 1;
        s.Host.RunSeconds(1.1);
        s.Tap(button.Transform.Position);
        Assert.True(rain.GameObject.ActiveSelf);
    }
}
