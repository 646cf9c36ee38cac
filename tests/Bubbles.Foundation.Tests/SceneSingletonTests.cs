/*
 * Checks how the scene-wide stores are found or created, how the player's data lasts across
 * sessions, and how the game formulas read that data. Each test opens its own HeadlessHost on a
 * new World, since PlayerData.Instance resolves against the current world and not against a value
 * fixed for the whole process. The persistence test runs two hosts one after the other over the
 * same preferences file, so all that links the sessions is what reached the disk.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Tables;

namespace Bubbles.Foundation.Tests;

public sealed class SceneSingletonTests
{
    [Fact]
    public void The_player_data_store_is_created_on_first_use_and_kept()
    {
        using var host = new HeadlessHost(new World());
        var first = PlayerData.Instance;
        host.Step();

        Assert.Equal("Singleton_PlayerData", first.GameObject.Name);
        Assert.Same(first, PlayerData.Instance);
        Assert.Single(host.World.FindObjectsOfType<PlayerData>());
    }

    [Fact]
    public void A_store_placed_in_the_scene_wins()
    {
        using var host = new HeadlessHost(new World());
        var placed = new GameObject("Game").AddComponent<PlayerData>();
        Assert.Same(placed, PlayerData.Instance);
    }

    [Fact]
    public void The_store_found_is_the_one_a_scene_search_finds_as_stores_come_and_go()
    {
        using var host = new HeadlessHost(new World());
        var stored = PlayerData.Instance;
        var placed = new GameObject("Game").AddComponent<PlayerData>();
        // Two awake: the first in the scene's order, as a search finds it.
        Assert.Same(host.World.FindObjectOfType<PlayerData>(), PlayerData.Instance);

        // DestroyImmediate takes effect within the call, so the next lookup must already pass over
        // the destroyed store without a frame in between.
        GameObject.DestroyImmediate(stored.GameObject);
        Assert.Same(placed, PlayerData.Instance);

        // The only one awake is on a hidden object: a search does not see it, so a new store is made.
        placed.GameObject.SetActive(false);
        var made = PlayerData.Instance;
        Assert.NotSame(placed, made);
        // The second read must return the store just made; otherwise each lookup with a hidden
        // store around would add one more.
        Assert.Same(made, PlayerData.Instance);

        // A new world does not see the last world's store.
        using var next = new HeadlessHost(new World());
        World.Current = next.World;
        Assert.NotSame(made, PlayerData.Instance);
        Assert.Same(next.World, PlayerData.Instance.World);
    }

    [Fact]
    public void The_players_state_survives_closing_and_reopening_the_game()
    {
        // The random folder name keeps parallel or repeated runs from reading each other's
        // preferences.
        var folder = Path.Combine(Path.GetTempPath(), "bubbles-foundation-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "preferences.json");
        try
        {
            using (var host = new HeadlessHost(new World(new FilePreferences(file))))
            {
                var data = PlayerData.Instance;
                data.Init();
                data.SetMoney(12.34);
                data.UpdateGoldCoin(2500);
                data.AddLevel();
                data.SetSoundPlay(false);
                data.AddShopCardRecord(new CardExchangeRecord { sTime = 5, type = "Steam", num = 10, id = 3 });
                host.Step();
                // The quit notice comes before the host is disposed, while the world and its
                // components still exist to react to it.
                host.World.NotifyQuit();
            }

            using (new HeadlessHost(new World(new FilePreferences(file))))
            {
                var data = PlayerData.Instance;
                Assert.Equal(12.34, data.GetMoney());
                Assert.Equal(2500, data.GetGoldCoin());
                // A new player starts at level 1, so one AddLevel gives 2.
                Assert.Equal(2, data.GetCurLevel());
                Assert.False(data.GetSoundPlay());
                Assert.Equal("Steam", Assert.Single(data.GetShopCardRecord()).type);
                Assert.NotEqual("", data.GetFristLoginTime());
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_bubble_table_loads_the_shipped_resource_once()
    {
        using var host = new HeadlessHost(new World());
        var table = BubbleDataTable.Instance;
        Assert.Same(table, BubbleDataTable.Instance);
        Assert.Equal("Data/BubbleData", BubbleDataTable.DataName);
        Assert.Equal("bubble_yellow", table.GetSpriteName(11));
        // An identifier with no row gives an empty string and not null.
        Assert.Equal("", table.GetSpriteName(99));
    }

    [Fact]
    public void Prizes_and_targets_read_the_running_game()
    {
        // The random source is seeded with 3, yet the reward checks use ranges, so they don't
        // depend on the exact draw.
        using var host = new HeadlessHost(new World(random: new RecordingRandom(3)));
        PlayerData.Instance.SetMoney(400);
        PlayerData.Instance.SetGoldCoin(500000);
        host.World.Preferences.SetString("LEVELINFO_0", "11,22,33");

        Assert.InRange(GameFormula.RandomMoneyReward(), 20f, 40f);
        Assert.InRange(GameFormula.RandomCoinReward(), 18000, 31499);
        // Level 2 takes the second entry of LEVELINFO_0, which is 22. Level 5 lies beyond the
        // three stored entries and gets 9000, a value that isn't in the list.
        Assert.Equal(22, GameFormula.GetTargetScore(2));
        Assert.Equal(9000, GameFormula.GetTargetScore(5));
    }
}
