/*
 * Checks that balances reported through OnScoreSync end up in the player data and are announced by
 * the matching message. The constructor registers one listener for coins and one for cash, both
 * writing to a shared list, so the tests see which messages were sent and in which order. Dispose
 * removes them before the world ends.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;

namespace Bubbles.Foundation.Tests;

public sealed class BalanceMirrorTests : IDisposable
{
    private readonly World world = new();
    private readonly LogCapture logs = new();
    private readonly List<string> messages = [];
    /// <summary>
    /// Kept in fields because the same delegates must be handed to RemoveListener in Dispose.
    /// </summary>
    private readonly EventCallback onCoin;
    private readonly EventCallback onCash;

    public BalanceMirrorTests()
    {
        onCoin = () => messages.Add(GameMessageNames.UPDATE_COIN);
        onCash = () => messages.Add(GameMessageNames.UPDATE_PAYPAL);
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_COIN, onCoin);
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_PAYPAL, onCash);
    }

    public void Dispose()
    {
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_COIN, onCoin);
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_PAYPAL, onCash);
        logs.Dispose();
        world.Dispose();
    }

    [Fact]
    public void Each_balance_is_stored_and_announced()
    {
        BalanceMirror.OnScoreSync("A", 12.5);
        BalanceMirror.OnScoreSync("B", 3456.9);
        BalanceMirror.OnScoreSync("C", 7);

        // Type A is stored as money with its fraction and type B as whole coins, cut rather than
        // rounded: 3456.9 becomes 3456. Type C changes neither balance and sends no message.
        Assert.Equal((12.5, 3456), (PlayerData.Instance.GetMoney(), PlayerData.Instance.GetGoldCoin()));
        Assert.Equal([GameMessageNames.UPDATE_PAYPAL, GameMessageNames.UPDATE_COIN], messages);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_coin_balance_that_is_not_a_number_is_neither_stored_nor_announced(double amount)
    {
        // A known starting balance, so that an overwritten value would be noticed.
        PlayerData.Instance.SetGoldCoin(40);
        BalanceMirror.OnScoreSync("B", amount);

        Assert.Equal(40, PlayerData.Instance.GetGoldCoin());
        Assert.Empty(messages);
        Assert.Equal(1, logs.Count(LogLevel.Error, "coin balance not stored"));
    }

    [Fact]
    public void A_new_world_starts_without_listeners()
    {
        // The new world becomes the current one and has its own event centre, so the listeners
        // registered in the constructor are not reached.
        using var next = new World();
        BalanceMirror.OnScoreSync("A", 1);

        Assert.Empty(messages);
    }
}
