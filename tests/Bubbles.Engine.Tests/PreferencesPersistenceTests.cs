/*
 * Follows preference values from a change in memory to the file and back through a second store.
 * It covers when a delayed write happens, what closing a world does, and what survives a deletion,
 * a lost main file or a change of a key's kind. The tests share no state beyond the helpers at the
 * end, and each has its own temporary folder.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;

namespace Bubbles.Engine.Tests;

[Collection("World")]
public sealed class PreferencesPersistenceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs").FullName;
    private string FilePath => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Two folder levels are missing, so creating only the direct parent would not be enough.
    /// </summary>
    [Fact]
    public void The_first_save_creates_a_folder_that_does_not_exist()
    {
        var path = Path.Combine(_dir, "new", "deeper", "preferences.json");
        var p = new FilePreferences(path);
        p.SetInt("Level", 3);
        p.Save();
        Assert.False(p.IsDirty);
        Assert.Equal(3, new FilePreferences(path).GetInt("Level"));
    }

    [Fact]
    public void A_value_changed_every_frame_is_written_one_delay_after_the_first_change()
    {
        var clock = new ManualClock();
        var p = new FilePreferences(FilePath, clock, TimeSpan.FromSeconds(1));
        // Frames of 20 ms: the 50th tick is one second after the first change.
        for (var frame = 0; frame < 49; frame++)
        {
            p.SetInt("score", frame);
            clock.Advance(TimeSpan.FromMilliseconds(20));
            p.Tick();
            // After 49 ticks 980 ms have passed, still short of the delay. A delay that restarted
            // with each change would never run out here.
            Assert.False(File.Exists(FilePath), $"written early at frame {frame}");
        }
        p.SetInt("score", 49);
        clock.Advance(TimeSpan.FromMilliseconds(20));
        p.Tick();
        Assert.True(File.Exists(FilePath));
        // The write carries the newest value, not the one that started the delay.
        Assert.Equal(49, new FilePreferences(FilePath).GetInt("score"));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_a_reload()
    {
        var p = new FilePreferences(FilePath);
        p.SetInt("Prop_24", 2);
        p.SetString("money", "1.5");
        p.Save();
        p.DeleteKey("Prop_24");
        // The second save has to drop the key from the file; removing it from memory alone would
        // bring it back on reload.
        p.Save();
        var q = new FilePreferences(FilePath);
        Assert.False(q.HasKey("Prop_24"));
        Assert.Equal("1.5", q.GetString("money"));
    }

    [Fact]
    public void A_missing_main_file_with_a_backup_is_restored_from_it_and_written_back()
    {
        var p = new FilePreferences(FilePath);
        p.SetInt("Level", 4);
        p.Save();
        p.SetInt("Level", 5);
        p.Save();
        // After two saves the main file holds 5 and the backup 4, so this leaves only the older
        // value to restore.
        File.Delete(FilePath);

        var q = new FilePreferences(FilePath);
        Assert.Equal(4, q.GetInt("Level"));
        // Restored values count as unsaved, so that a save writes the missing main file again.
        Assert.True(q.IsDirty);
        q.Save();
        Assert.Equal(4, new FilePreferences(FilePath).GetInt("Level"));
    }

    [Fact]
    public void Closing_the_world_writes_pending_changes()
    {
        var clock = new ManualClock();
        // Five minutes never pass on the manual clock, so the file can only come from disposing
        // the host.
        var p = new FilePreferences(FilePath, clock, TimeSpan.FromMinutes(5));
        using (var host = new HeadlessHost(new World(p)))
        {
            p.SetString("money", "2.25");
            host.Step();
            Assert.False(File.Exists(FilePath));
        }
        Assert.Equal("2.25", new FilePreferences(FilePath).GetString("money"));
    }

    /// <summary>
    /// Yields the six ordered pairs of different kinds; order matters because the second write has
    /// to win.
    /// </summary>
    public static TheoryData<string, string> KindPairs()
    {
        var data = new TheoryData<string, string>();
        string[] kinds = ["int", "float", "string"];
        foreach (var first in kinds)
            foreach (var second in kinds)
                if (first != second) data.Add(first, second);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindPairs))]
    public void Rewriting_a_key_as_another_kind_hides_the_old_value_also_after_a_reload(string first, string second)
    {
        var p = new FilePreferences(FilePath);
        Set(p, first);
        Set(p, second);
        p.Save();
        // The live store and a reloaded one must agree, otherwise the old kind could return from
        // the file at the next start.
        foreach (var store in new IPreferences[] { p, new FilePreferences(FilePath) })
        {
            Assert.Equal(Expected(second), Read(store, second));
            Assert.Equal(Default(first), Read(store, first));
            Assert.True(store.HasKey("k"));
        }
    }

    private static void Set(IPreferences p, string kind)
    {
        switch (kind)
        {
            case "int": p.SetInt("k", 7); break;
            case "float": p.SetFloat("k", 2.5f); break;
            default: p.SetString("k", "text"); break;
        }
    }

    /// <summary>
    /// The fallbacks differ from the values Set stores, so a hidden value cannot be taken for a
    /// found one.
    /// </summary>
    private static object Read(IPreferences p, string kind) => kind switch
    {
        "int" => p.GetInt("k", -1),
        "float" => p.GetFloat("k", -1f),
        _ => p.GetString("k", "none"),
    };

    /// <summary>
    /// The arms have no common type, so each is boxed as what it is: 7 stays an int and does not
    /// equal a float 7.
    /// </summary>
    private static object Expected(string kind) => kind switch { "int" => 7, "float" => 2.5f, _ => "text" };

    private static object Default(string kind) => kind switch { "int" => -1, "float" => -1f, _ => "none" };
}
