using Bubbles.Engine.Logging;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Pools;
using Bubbles.Play.Round;
using Bubbles.Rewards.Rain;
using Bubbles.Rewards.Tests.RoundEnd;

namespace Bubbles.Rewards.Tests.Rain;

public sealed class PaypalRainTests
{
    [Theory]
    [InlineData(5, "00:05")]
    [InlineData(90, "01:30")]
    [InlineData(600, "10:00")]
    [InlineData(0, "00:00")]
    public void The_button_writes_the_time_left_as_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, PaypalRainBtn.Format(seconds));

    private static (RewardsScene Scene, PaypalRainBox Box) Open()
    {
        var s = new RewardsScene();
        var box = PaypalRainBuilder.BuildBox(s.Canvas.Transform);
        s.Ui.RegisterBox(BoxType.PaypalRainBox, box.GameObject);
        box.Transform.SetSiblingIndex(0);
        return (s, box);
    }

    private static List<PaypalRainItemUnit> Falling(PaypalRainBox box) =>
        Enumerable.Range(0, box.RedPacketNode!.ChildCount).Select(i => box.RedPacketNode.GetChild(i).GameObject.GetComponent<PaypalRainItemUnit>()!).ToList();

    [Fact]
    public void Tips_then_three_pictures_then_nine_seconds_of_packets_end_in_one_tripled_cash_offer()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        s.Run(0.9);
        Assert.True(box.RedPacketTips!.ActiveSelf);
        s.Run(0.2);
        Assert.False(box.RedPacketTips.ActiveSelf);
        Assert.True(box.CountDown!.GameObject.ActiveSelf);
        Assert.Equal("3", box.CountDownText!.Value);
        s.Run(3);
        Assert.Equal(["count  2", "count  1", "count  0"], s.Logs.Where(l => l.Message.StartsWith("count", StringComparison.Ordinal)).Select(l => l.Message));
        Assert.False(box.CountDown.GameObject.ActiveSelf);
        Assert.Equal(PaypalRainBox.LabelText(8), box.TimeLabel!.Value);
        Assert.Equal("Countdown\uFF1A8s", box.TimeLabel.Value);

        s.Run(4.5);
        Assert.True(box.Spawned is >= 21 and <= 23, $"{box.Spawned} packets after 4.5 s");
        Assert.False(s.Cash.GameObject.ActiveSelf);
        s.Run(5);
        Assert.Equal(45, box.Spawned);
        Assert.Equal(PaypalRainBox.LabelText(-1), box.TimeLabel.Value);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(s.Cash.GameObject.ActiveSelf);
        var offer = s.Cash.data;
        Assert.Equal((12, true, "PaypalRain"), (offer.Type, offer.Double, offer.Fname));
        Assert.InRange(offer.Num, 50f, 70f);
        Assert.Empty(Falling(box));
    }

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

    [Fact]
    public void A_packet_tapped_twice_bursts_once_goes_back_to_the_pool_once_and_pays_nothing()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        s.Run(4.5);
        var packet = Falling(box)[0];
        var pool = NamedPools.Of(s.Host.World)[PaypalRainBox.PoolName]!;
        var before = pool.SpawnedCount;

        s.Tap(packet.PacketImage!.GameObject);
        s.Tap(packet.PacketImage.GameObject);
        packet.OnChick();
        Assert.Equal(1, packet.Booms);
        Assert.True(packet.bInit);
        s.Run(0.75);
        Assert.False(packet.bInit);
        Assert.False(packet.GameObject.ActiveSelf);
        Assert.False(pool.IsSpawned(packet.Transform));
        Assert.True(pool.SpawnedCount <= before + 3);
        Assert.Equal(0, s.Data.GetMoney());
    }

    [Fact]
    public void Closing_early_grants_nothing_and_a_new_rain_starts_from_the_tips_with_no_packets_left()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.PaypalRainBox);
        s.Run(6);
        Assert.NotEmpty(Falling(box));
        s.Tap(box, "BgNode/CloseBtn");
        s.Run(12);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(s.Cash.GameObject.ActiveSelf);
        Assert.Empty(Falling(box));
        Assert.Equal(0, NamedPools.Of(s.Host.World)[PaypalRainBox.PoolName]!.SpawnedCount);

        s.Ui.ShowBox(BoxType.PaypalRainBox);
        Assert.True(box.RedPacketTips!.ActiveSelf);
        Assert.Empty(Falling(box));
        Assert.Equal(0, box.Spawned);
    }

    [Fact]
    public void The_hud_button_unlocks_after_90_seconds_on_screen_and_a_press_starts_the_rain_and_the_count_again()
    {
        using var s = new RoundEndScene();
        var button = s.Scene.Hud.GetComponentInChildren<PaypalRainBtn>()!;
        // The button has counted since the round opened; start it from a known time.
        GameConfig.Instance.RedPacketTime = 61;
        s.Host.RunSeconds(0.05);
        s.Tap(button.Transform.Position);
        Assert.Equal(0, s.Count("no this type"));
        Assert.False(button.bChick);

        s.Host.RunSeconds(59);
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
        Assert.Equal(PaypalRainBtn.WaitSeconds, GameConfig.Instance.RedPacketTime);
        Assert.Equal("01:30", button.TimeLabel.Value);

        var rain = PaypalRainBuilder.BuildBox(s.Scene.Canvas.Transform);
        s.Ui.RegisterBox(BoxType.PaypalRainBox, rain.GameObject);
        GameConfig.Instance.RedPacketTime = 1;
        s.Host.RunSeconds(1.1);
        s.Tap(button.Transform.Position);
        Assert.True(rain.GameObject.ActiveSelf);
    }
}
