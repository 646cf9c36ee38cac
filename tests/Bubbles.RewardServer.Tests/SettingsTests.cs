/*
 * Exercises how the server treats its settings file: the defaults written at a first start, files
 * it must refuse, members given as null, and edits made while it runs. Each test starts its own
 * server through TestServer, logs a device in for a token, and judges the settings mainly by what
 * the game endpoints answer. Tests that need a certain file content write settings.json into a
 * folder before the start and delete that folder themselves, because TestServer removes only a
 * folder it picked itself. The others pass an edit to StartAsync or use the file at SettingsPath.
 */
using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

public sealed class SettingsTests
{
    [Fact]
    public async Task AFirstStartWritesTheDefaultsThatSwitchEverySceneOn()
    {
        await using var server = await TestServer.StartAsync();
        // The written file explains its fields in // lines, which JsonDocument refuses by default,
        // hence Skip.
        using var doc = JsonDocument.Parse(await File.ReadAllTextAsync(server.Handle.SettingsPath), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        // Assert.All passes on an empty object too, so the calls below are what show that the
        // scenes really start.
        Assert.All(doc.RootElement.GetProperty("scenes").EnumerateObject(), p => Assert.Equal(1, p.Value.GetInt32()));
        var token = await server.LoginAsync();
        foreach (var code in Settings.GameCodes.Scenes)
            TestServer.Ok(await server.StartGameAsync(token, code));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/achievement/start", token));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/invitation", token));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/start", token));
    }

    [Fact]
    public async Task TheDefaultGiftBoxesWaitTheirFirstTimesAndKeepApartAndTheFileExplainsEveryGameField()
    {
        await using var server = await TestServer.StartAsync();
        var text = await File.ReadAllTextAsync(server.Handle.SettingsPath);
        // The two slashes and three spaces are part of the match, so a different indent in the
        // file's explanations fails here.
        foreach (var field in new[] { "levelMax", "levelMaxPerRound", "video", "interstitial", "firstTimes", "lockInterval", "doubles", "lossWeight" })
            Assert.Contains("//   " + field, text, StringComparison.Ordinal);
        var token = await server.LoginAsync();
        foreach (var code in new[] { "Openbox__popup", "Openbox__bubble", "Openbox__float" })
        {
            var start = TestServer.Ok(await server.StartGameAsync(token, code));
            var ads = start.GetProperty("ads");
            // Limits instead of exact values: the defaults may move within them without a change
            // here. The code passed as message names the box that failed.
            Assert.True(start.GetProperty("config").GetProperty("firstTimes").GetInt32() >= 2, code);
            Assert.True(ads.GetProperty("lockInterval").GetInt32() >= 60, code);
            Assert.InRange(ads.GetProperty("levelMax").GetInt32(), 1, 20);
        }
        // A box just played stays locked for its interval.
        TestServer.Ok(await server.FinishGameAsync(token, "Openbox__popup"));
        // With a lockInterval of at least 60, this call falls well inside the lock. The refusal
        // that follows is 409, distinct from the 429 of a used-up daily limit.
        Assert.True(TestServer.Ok(await server.StartGameAsync(token, "Openbox__popup")).GetProperty("ads").GetProperty("countdown").GetInt32() > 0);
        Assert.Equal(409, TestServer.Code(await server.FinishGameAsync(token, "Openbox__popup")));
    }

    /// <summary>
    /// The cases run from text that does not parse, through a root of the wrong kind, to
    /// well-formed JSON that breaks a rule, such as a levelMax of -1 or daily-task amounts that
    /// fall from 5 to 2.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("{\"games\": {\"LuckyWheel\": {\"levelMax\": -1}}}")]
    [InlineData("{\"currency\": 5}")]
    [InlineData("{\"unknownSetting\": 1}")]
    [InlineData("{\"faults\": {\"/api/no/such\": {\"code\": 1}}}")]
    [InlineData("{\"faults\": {\"/api/game/start\": null}}")]
    [InlineData("{\"coins\": [null]}")]
    [InlineData("{\"games\": {\"Slot\": {\"awards\": null}}}")]
    [InlineData("{\"games\": {\"Slot\": {\"awards\": [{\"id\": \"x\"}, {\"id\": \"y\"}]}}}")]
    [InlineData("{\"games\": {\"Checkin\": {\"awards\": [{\"id\": \"1\"}]}}}")]
    [InlineData("{\"games\": {\"LuckyWheel\": {\"awards\": [{\"id\": \"1\", \"sysCode\": \"Q\"}]}}}")]
    [InlineData("{\"dailyTask\": {\"steps\": [{\"id\": 1, \"amount\": 5}, {\"id\": 2, \"amount\": 2}]}}")]
    [InlineData("[]")]
    [InlineData("null")]
    public async Task ABrokenFileIsReportedLeftAloneAndTheDefaultsServe(string text)
    {
        var dir = TestServer.NewDirectory();
        try
        {
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "settings.json");
            await File.WriteAllTextAsync(path, text);
            // No edit is passed, since an edit would make StartAsync overwrite the broken text
            // before the server reads it.
            await using var server = await TestServer.StartAsync(directory: dir);
            Assert.Contains(server.Logs, l => l.StartsWith("settings: ", StringComparison.Ordinal) && l.Contains("previous settings", StringComparison.Ordinal));
            Assert.Equal(text, await File.ReadAllTextAsync(path));
            var token = await server.LoginAsync();
            // 10 is the LuckyWheel default, so a changed default has to be changed here as well.
            Assert.Equal(10, TestServer.Ok(await server.StartGameAsync(token, "LuckyWheel")).GetProperty("ads").GetProperty("levelMax").GetInt32());
        }
        finally
        {
            // The server is declared inside the try block and is therefore stopped before this
            // runs, so its files are no longer in use.
            TestServer.DeleteDirectory(dir);
        }
    }

    /// <summary>
    /// Null stands for "left out" on whole sections and on a game's entry, but not everywhere:
    /// "coins": null passes here, while "coins": [null] is refused in the theory above.
    /// </summary>
    [Fact]
    public async Task MembersWrittenAsNullCountAsLeftOut()
    {
        var dir = TestServer.NewDirectory();
        try
        {
            Directory.CreateDirectory(dir);
            await File.WriteAllTextAsync(Path.Combine(dir, "settings.json"),
                "{\"symbol\": \"P\", \"coins\": null, \"invite\": null, \"dailyTask\": null, \"scenes\": null, \"games\": {\"Slot\": null}}");
            await using var server = await TestServer.StartAsync(directory: dir);
            Assert.DoesNotContain(server.Logs, l => l.StartsWith("settings: ", StringComparison.Ordinal));
            var grant = TestServer.Ok(await server.SessionAsync("device-n"));
            Assert.Equal("P", grant.GetProperty("loginInfo").GetProperty("accountDto").GetProperty("symbol").GetString());
            var token = grant.GetProperty("authorization").GetString()!;
            TestServer.Ok(await server.FinishGameAsync(token, "Slot"));
            TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/invitation", token));
        }
        finally
        {
            TestServer.DeleteDirectory(dir);
        }
    }

    [Fact]
    public async Task TheDailyLimitHoldsUntilTheDayOffsetMovesToTomorrow()
    {
        await using var server = await TestServer.StartAsync(s => s.Games["LuckyWheel"].LevelMax = 3);
        var token = await server.LoginAsync();
        for (var i = 0; i < 3; i++) TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel"));
        // Both balances are taken after the third paid play, so the comparison below shows that
        // the refused fourth one paid nothing.
        var cash = await server.BalanceAsync(token, "A");
        var coins = await server.BalanceAsync(token, "B");
        var ads = TestServer.Ok(await server.StartGameAsync(token, "LuckyWheel")).GetProperty("ads");
        Assert.True(ads.GetProperty("currentLevel").GetInt32() >= ads.GetProperty("levelMax").GetInt32());
        Assert.Equal(429, TestServer.Code(await server.FinishGameAsync(token, "LuckyWheel")));
        Assert.Equal((cash, coins), (await server.BalanceAsync(token, "A"), await server.BalanceAsync(token, "B")));

        await SceneFlowTests.SetDayOffset(server, 1);
        Assert.Equal(0, TestServer.Ok(await server.StartGameAsync(token, "LuckyWheel")).GetProperty("ads").GetProperty("currentLevel").GetInt32());
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel"));
    }

    [Fact]
    public async Task ABrokenEditWhileRunningKeepsTheSettingsInForce()
    {
        // A limit of 1 tells the settings in force from the defaults: had the broken edit brought
        // back the default of 10, the second finish would succeed instead of answering 429.
        await using var server = await TestServer.StartAsync(s => s.Games["LuckyWheel"].LevelMax = 1);
        var token = await server.LoginAsync();
        await File.WriteAllTextAsync(server.Handle.SettingsPath, "{ broken");
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel"));
        Assert.Equal(429, TestServer.Code(await server.FinishGameAsync(token, "LuckyWheel")));
    }

    [Fact]
    public async Task TheSameSeedDrawsTheSameAwards()
    {
        async Task<string> DrawAsync()
        {
            // Each call gets a fresh folder, so the two runs share the seed and no state. The
            // limit is raised because 20 draws exceed the default of 10.
            await using var server = await TestServer.StartAsync(s => { s.Seed = 7; s.Games["LuckyWheel"].LevelMax = 20; });
            var token = await server.LoginAsync();
            var ids = new List<string>();
            for (var i = 0; i < 20; i++)
                ids.Add(TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel")).GetProperty("award").GetProperty("id").GetString()!);
            return string.Join(",", ids);
        }
        var first = await DrawAsync();
        Assert.Equal(first, await DrawAsync());
        // Guards against a hollow pass, since a wheel that drew one award for ever would also give
        // two equal lists.
        Assert.True(first.Split(',').Distinct().Count() > 2, "draws vary: " + first);
    }
}
