/*
 * Checks how the rows of json/LevelConfig.json reach the preferences and the target scores. Table
 * writes the given JSON into a temporary folder and returns a store rooted there. One test lets
 * the front screens do the copy during start-up, and the others call LogoBox.CopyLevelConfig
 * directly and check its result together with the stored keys.
 */
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Startup;

namespace Bubbles.Play.Tests.Startup;

public sealed class LevelTableTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test keeps tests that run side by side out of each other's tables.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "bubbles-leveltable-" + Guid.NewGuid().ToString("N"));

    // These tests make no world: their warnings go to a log of their own, not to a test beside them.
    private readonly LogCapture ownLog = new();

    /// <summary>
    /// The json folder must exist first, because File.WriteAllText does not create folders.
    /// </summary>
    public LevelTableTests() => Directory.CreateDirectory(Path.Combine(dir, "json"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private ResourceStore Table(string json)
    {
        File.WriteAllText(Path.Combine(dir, "json", "LevelConfig.json"), json);
        return new ResourceStore(dir);
    }

    [Fact]
    public void Two_level_rows_write_two_keys_and_later_levels_use_the_formula()
    {
        var prefs = new MemoryPreferences();
        var resources = Table("""{"lv":["1,2,3,4,5,6,7,8,9,10","11,12,13,14,15,16,17,18,19,20"],"box":["5,6,7,8,9,10,11,12,13,14"]}""");
        using var f = new FrontScreensFixture(new ScriptedStartupSdk(), prefs, resources);

        f.Host.RunFrames(3);

        Assert.Equal("1,2,3,4,5,6,7,8,9,10", prefs.GetString("LEVELINFO_0", ""));
        Assert.Equal("11,12,13,14,15,16,17,18,19,20", prefs.GetString("LEVELINFO_1", ""));
        Assert.False(prefs.HasKey("LEVELINFO_2"));
        Assert.Equal("5,6,7,8,9,10,11,12,13,14", prefs.GetString("SGBOXINFO_0", ""));
        Assert.False(prefs.HasKey("SGBOXINFO_1"));
        // Level 13 is the third entry of the second row of ten. The table's values equal their
        // level numbers, so a slip of one place would show.
        Assert.Equal(13, GameFormula.GetTargetScore(13));
        // Two rows cover levels 1 to 20, so 25 falls to the formula: 9,375 + 35,875 + 1,450 =
        // 46,700.
        Assert.Equal(15 * 25 * 25 + 1435 * 25 + 1450, GameFormula.GetTargetScore(25));
    }

    /// <summary>
    /// The cases are a wrong type under "lv", text that is not JSON, and a root that is an array.
    /// Each must return false before anything is written, so the old row survives.
    /// </summary>
    [Theory]
    [InlineData("""{"lv": 5}""")]
    [InlineData("""not json""")]
    [InlineData("""[1,2]""")]
    public void A_broken_table_leaves_the_stored_rows_as_they_were(string json)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("LEVELINFO_0", "old");
        Assert.False(LogoBox.CopyLevelConfig(Table(json), prefs));
        Assert.Equal("old", prefs.GetString("LEVELINFO_0", ""));
        Assert.False(prefs.HasKey("LEVELINFO_1"));
    }

    [Fact]
    public void A_missing_table_writes_nothing()
    {
        var prefs = new MemoryPreferences();
        // Table is not called here, so the json folder exists but is empty.
        Assert.False(LogoBox.CopyLevelConfig(new ResourceStore(dir), prefs));
        Assert.False(prefs.HasKey("LEVELINFO_0"));
    }

    [Fact]
    public void The_shipped_table_overwrites_earlier_rows()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("LEVELINFO_0", "stale");
        // Uses the real table beside the test program, which must replace a row already stored.
        Assert.True(LogoBox.CopyLevelConfig(ResourceStore.NextToExecutable(), prefs));
        Assert.StartsWith("1800,3600", prefs.GetString("LEVELINFO_0", ""));
    }
}
