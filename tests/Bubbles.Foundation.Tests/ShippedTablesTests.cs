/*
 * Compares the data files in the assets folder with the code that reads them. The sprite test
 * looks up each bubble identifier in the CSV and then in the sprite manifest, while the level test
 * computes each target twice, once from the stored table and once from empty preferences, and
 * expects equal results.
 */
using System.Text.Json;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Tables;

namespace Bubbles.Foundation.Tests;

public class ShippedTablesTests
{
    private static string Asset(string relative) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", relative));

    public static TheoryData<int> IdentifiersInUse()
    {
        var ids = new TheoryData<int>();
        // Yields 11 to 15, 21 to 27 and 31 to 35, 17 identifiers in all; Range takes a start and a
        // count, not an end.
        foreach (var id in Enumerable.Range(11, 5).Concat(Enumerable.Range(21, 7)).Concat(Enumerable.Range(31, 5))) ids.Add(id);
        return ids;
    }

    [Theory]
    [MemberData(nameof(IdentifiersInUse))]
    public void Every_identifier_in_use_names_a_drawn_sprite(int id)
    {
        var table = new CsvTable();
        table.LoadText(Asset("Data/BubbleData.csv"), "Data/BubbleData");
        using var manifest = JsonDocument.Parse(Asset("sprites/manifest.json"));

        var name = table.GetValue("SpriteName", id);
        Assert.True(manifest.RootElement.TryGetProperty(name, out _), $"{id} names \"{name}\", which is not in the sprite manifest");
    }

    [Fact]
    public void The_shipped_level_table_agrees_with_the_rules()
    {
        using var doc = JsonDocument.Parse(Asset("json/LevelConfig.json"));
        var stored = new MemoryPreferences();
        // Stays empty on purpose, so the formulas have no table to read and must compute.
        var rules = new MemoryPreferences();
        var lv = doc.RootElement.GetProperty("lv");
        var box = doc.RootElement.GetProperty("box");
        for (var i = 0; i < lv.GetArrayLength(); i++) stored.SetString("LEVELINFO_" + i, lv[i].GetString()!);
        for (var i = 0; i < box.GetArrayLength(); i++) stored.SetString("SGBOXINFO_" + i, box[i].GetString()!);

        // With both arrays empty the loop below would run zero times and the test would pass
        // without comparing anything.
        Assert.True(lv.GetArrayLength() > 0 && box.GetArrayLength() > 0);
        // Covers ten levels per table row: three rows would give n from 1 to 30.
        for (var n = 1; n <= 10 * Math.Max(lv.GetArrayLength(), box.GetArrayLength()); n++)
        {
            Assert.Equal(GameFormula.GetTargetScore(n, rules), GameFormula.GetTargetScore(n, stored));
            Assert.Equal(GameFormula.GetScoreGiftTarget(n, rules), GameFormula.GetScoreGiftTarget(n, stored));
        }
    }
}
