/*
 * Builds the display-only gift row in a headless world and checks what it draws for a given number
 * of claimed chests. The constructor makes that world current before the test touches the shared
 * player data, and the test stores its values first, then builds, activates, broadcasts the score
 * event and steps once before reading the row.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Rewards.Gifts;

namespace Bubbles.Rewards.Tests.Gifts;

/// <summary>The display-only copy of the score gift.</summary>
public sealed class ScoreGiftDisplayTests : IDisposable
{
    private readonly HeadlessHost host = new(new World(new MemoryPreferences()), 1f / 60f);

    public ScoreGiftDisplayTests() => World.Current = host.World;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The row has four chests, yet a stored 8 still ticks just three, so the last keeps its card.
    /// </summary>
    [Theory]
    [InlineData(0, "----")]
    [InlineData(2, "xx--")]
    [InlineData(3, "xxx-")]
    [InlineData(8, "xxx-")]
    public void Claimed_chests_show_their_tick_the_rest_their_card_and_nothing_is_claimed(int stored, string look)
    {
        var data = PlayerData.Instance;
        data.SetScoreGiftNum(stored);
        data.setGiftScore(9600);
        var canvas = Canvas.CreateRoot("UICanvas");
        var display = ScoreGiftBuilder.BuildDisplay(canvas.Transform, System.Numerics.Vector2.Zero);
        display.GameObject.SetActive(true);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_GIFT_SCORE);
        host.Step();

        // Encodes a chest as x for tick alone, ? for tick and card together, - for no tick.
        Assert.Equal(look, string.Concat(display.GiftObjList.Select(c =>
            c.Transform.Find("Select")!.GameObject.ActiveSelf ? (c.Transform.Find("Pcard")!.GameObject.ActiveSelf ? '?' : 'x') : '-')));
        Assert.All(display.GiftObjList, c => Assert.NotEqual(
            c.Transform.Find("Select")!.GameObject.ActiveSelf, c.Transform.Find("Pcard")!.GameObject.ActiveSelf));
        Assert.Equal("9600/9600", display.ProgressText!.Value);
        Assert.Equal(1f, display.GifProgress!.FillAmount);
        // The score is full, so an unchanged count shows that drawing claimed nothing.
        Assert.Equal(stored, data.GetScoreGiftNum());
    }
}
