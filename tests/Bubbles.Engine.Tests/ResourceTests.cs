/*
 * Checks CSV parsing from a string and ResourceStore lookups against real files. Each test gets
 * its own temporary folder, which Dispose deletes with everything written into it.
 */
using System.Text.Json.Serialization;
using Bubbles.Engine.Resources;

namespace Bubbles.Engine.Tests;

[Collection("World")]
public sealed class ResourceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("assets").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Csv_accepts_any_line_end_skips_blank_lines_and_keeps_the_last_line()
    {
        // Mixes all three line ends and leaves the last line unterminated. The empty line yields
        // no row, so the header and four records make five.
        var rows = CsvParser.Parse("id,name\r\n11,\"a, b\"\r\n\r\n12,\"say \"\"hi\"\"\"\r13,c\n14,d");
        Assert.Equal(5, rows.Count);
        Assert.Equal(["11", "a, b"], rows[1]);
        Assert.Equal(["12", "say \"hi\""], rows[2]);
        Assert.Equal(["14", "d"], rows[4]);
    }

    [Fact]
    public void Resources_load_by_path_without_extension_and_missing_ones_give_null()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "json"));
        File.WriteAllText(Path.Combine(_dir, "json", "LevelConfig.json"), "{\"Levels\":[1,2]}");
        var store = new ResourceStore(_dir);
        Assert.Equal("{\"Levels\":[1,2]}", store.LoadText("json/LevelConfig"));
        Assert.Equal([1, 2], store.LoadJson("json/LevelConfig", ResourceTestsJson.Default.Holder)!.Levels);
        Assert.Null(store.LoadText("json/Nothing"));
        // A path that climbs out of the store's folder gives null, like a missing one.
        Assert.Null(store.LoadText("../../etc/passwd"));
        File.WriteAllText(Path.Combine(_dir, "json", "Bad.json"), "{nope");
        // Malformed JSON also gives null instead of throwing.
        Assert.Null(store.LoadJson("json/Bad", ResourceTestsJson.Default.Holder));
    }

    /// <summary>
    /// Internal rather than private, because the generated JSON context outside this class must
    /// reach it.
    /// </summary>
    internal sealed class Holder
    {
        public int[] Levels { get; set; } = [];
    }
}

[JsonSerializable(typeof(ResourceTests.Holder))]
internal sealed partial class ResourceTestsJson : JsonSerializerContext;
