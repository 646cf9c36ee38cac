/*
 * Checks how the desktop host recovers its device id from three copies: the main file, a backup
 * beside it and an entry in the preferences. A test logs in through LogIn to get an account,
 * spoils copies with Damage or a plain write, then logs in again with a new host on the same
 * files. It compares account, id, file contents and log lines before and after. The reward server
 * is shared by the class, while the folder and the preferences are new for each case.
 */
using System.Text;
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;

namespace Bubbles.Platform.Tests;

/// <summary>
/// The desktop's device id after a damaged or missing copy, logged in through the desktop host against the real
/// reward server: the device keeps its account, and nothing that may be the account's last trace is written over.
/// </summary>
public sealed class DeviceIdentityTests : IClassFixture<RewardServerFixture>, IDisposable
{
    private readonly PlatformFixture f = new();
    private readonly RewardServerFixture server;
    private readonly string folder = Directory.CreateTempSubdirectory("bubbles-device-id").FullName;
    private readonly string file;
    /// <summary>
    /// Path whose reads are refused. Damage sets it, the read hook given to the host looks at it on
    /// each read, and LogIn clears it at its end, so a refusal lasts for one login.
    /// </summary>
    private string? unreadable;
    /// <summary>
    /// Null until the first LogIn. Until then the desktop installed by the constructor is the one
    /// LogIn has to dispose.
    /// </summary>
    private DesktopHost? host;

    public DeviceIdentityTests(RewardServerFixture server)
    {
        this.server = server;
        file = Path.Combine(folder, "device-id");
        f.InstallDesktop();
    }

    public void Dispose()
    {
        // The host goes before the world it was installed on, and the folder last. A folder that
        // can't be deleted must not fail the test, so that IOException is swallowed.
        host?.Dispose();
        f.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string Backup => DeviceIdentity.BackupPath(file);

    /// <summary>How each copy is damaged; null leaves it as it is.</summary>
    public static TheoryData<string, string?, string?> Shapes => new()
    {
        { "truncated", "truncated", null },
        { "empty", "empty", null },
        { "garbage", "garbage", null },
        { "unreadable", "unreadable", null },
        { "a folder in its place", "folder", null },
        { "missing with a backup", "missing", null },
        { "the backup truncated", null, "truncated" },
        { "the backup a folder", null, "folder" },
        { "the backup missing", null, "missing" },
        { "both files gone, the preferences' copy left", "missing", "missing" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_device_finds_its_account_after_any_single_damaged_or_missing_copy(string shape, string? main, string? backup)
    {
        var (account, id) = LogIn();
        // The starting point for the damage: three equal copies, in the files with a line end and
        // in the preferences without one.
        Assert.Equal(id + "\n", File.ReadAllText(file));
        Assert.Equal(id + "\n", File.ReadAllText(Backup));
        Assert.Equal(id, f.Preferences.GetString(DesktopHost.DeviceIdKey));

        // Maps each damaged path to the bytes that must survive. A null value means the copy was
        // deleted, so there is nothing to keep.
        var damaged = new Dictionary<string, byte[]?>();
        if (main is not null) damaged[file] = Damage(file, main);
        if (backup is not null) damaged[Backup] = Damage(Backup, backup);
        // The preferences hold a copy only when both files are gone: the files alone must find the account.
        if (main is null || backup is null) f.Preferences.DeleteAll();
        // Log entries from this index on belong to the second login, so lines of the first can't
        // satisfy the checks below.
        var before = f.Logs.Entries.Count;

        var (again, idAgain) = LogIn();

        Assert.True(account == again, $"{shape}: another account");
        Assert.Equal(id, idAgain);
        Assert.Equal(id + "\n", File.ReadAllText(file));
        Assert.Equal(id + "\n", File.ReadAllText(Backup));
        Assert.Equal(id, f.Preferences.GetString(DesktopHost.DeviceIdKey));
        var lines = f.Logs.Entries.Skip(before).Where(e => e.Message.StartsWith("device id", StringComparison.Ordinal)).ToList();
        foreach (var (path, content) in damaged)
        {
            // The pattern for the main file, device-id.damaged-*, doesn't match a backup moved
            // aside, whose name goes on with .bak first. Entries are listed rather than files
            // because the "folder" shape leaves a directory.
            var aside = Directory.GetFileSystemEntries(folder, Path.GetFileName(path) + ".damaged-*");
            if (content is null)
            {
                // A missing copy is only written again.
                Assert.Empty(aside);
                continue;
            }
            // Moved aside as it was, and the one line about it names where it went.
            var kept = Assert.Single(aside);
            // A directory kept aside is compared through the file "inside" that Damage put there,
            // a plain file directly. An emptied file is still compared, as File.Exists holds for
            // it.
            if (content.Length > 0 || File.Exists(kept)) Assert.Equal(content, Directory.Exists(kept) ? File.ReadAllBytes(Path.Combine(kept, "inside")) : File.ReadAllBytes(kept));
            var line = Assert.Single(lines, l => l.Message.Contains(kept, StringComparison.Ordinal));
            Assert.Equal(LogLevel.Warning, line.Level);
        }
        // One line for each copy moved aside and none for a missing one: "truncated" alone gives
        // 1, "missing" for both files gives 0.
        Assert.Equal(damaged.Count(d => d.Value is not null), lines.Count);
        // Searches the whole log, the first login included: the id itself must not appear in any
        // entry.
        Assert.DoesNotContain(f.Logs.Entries, e => e.Message.Contains(id, StringComparison.Ordinal));
    }

    [Fact]
    public void Only_when_no_copy_is_readable_a_new_account_is_made_and_one_line_names_what_was_kept()
    {
        var (account, id) = LogIn();
        // With the main file cut short, the backup overwritten with noise and the preferences
        // emptied, none of the three copies can yield the old id.
        var main = Damage(file, "truncated");
        var backup = Damage(Backup, "garbage");
        f.Preferences.DeleteAll();
        var before = f.Logs.Entries.Count;

        var (fresh, freshId) = LogIn();

        Assert.NotEqual(account, fresh);
        Assert.NotEqual(id, freshId);
        Assert.Equal(freshId + "\n", File.ReadAllText(file));
        var keptMain = Assert.Single(Directory.GetFiles(folder, "device-id.damaged-*"));
        var keptBackup = Assert.Single(Directory.GetFiles(folder, "device-id.bak.damaged-*"));
        Assert.Equal(main, File.ReadAllBytes(keptMain));
        Assert.Equal(backup, File.ReadAllBytes(keptBackup));
        // Two files were moved aside, yet a single Error line must report both paths. With a
        // surviving copy the theory above expects a Warning for each file instead.
        var line = Assert.Single(f.Logs.Entries.Skip(before), e => e.Message.Contains("device id", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(keptMain, line.Message, StringComparison.Ordinal);
        Assert.Contains(keptBackup, line.Message, StringComparison.Ordinal);
        Assert.Contains("new reward account", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_backup_with_another_id_is_kept_aside_and_the_main_copy_wins()
    {
        var (account, id) = LogIn();
        // The backup gets a newly made id rather than noise, so the case is about two copies that
        // disagree, not about a damaged one.
        var other = DeviceIdentity.New();
        File.WriteAllText(Backup, other + "\n");

        var (again, idAgain) = LogIn();

        Assert.Equal(account, again);
        Assert.Equal(id, idAgain);
        Assert.Equal(other + "\n", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "device-id.bak.damaged-*"))));
        Assert.Equal(id + "\n", File.ReadAllText(Backup));
    }

    /// <summary>
    /// The accepted form is "desk-" and exactly 24 lowercase hex digits. The cases with 23 and 25
    /// digits stand on either side of that length; upper case, another prefix and an empty text
    /// fail too.
    /// </summary>
    [Theory]
    [InlineData("desk-0123456789abcdef01234567", true)]
    [InlineData("desk-0123456789abcdef0123456", false)]
    [InlineData("desk-0123456789abcdef012345678", false)]
    [InlineData("desk-", false)]
    [InlineData("desk-0123456789ABCDEF01234567", false)]
    [InlineData("local-0123456789abcdef", false)]
    [InlineData("", false)]
    public void Only_a_whole_id_of_the_programs_own_form_is_valid(string id, bool valid) =>
        Assert.Equal(valid, DeviceIdentity.IsValid(id));

    /// <summary>Damages the file one way; the bytes now there (what must be kept), null when it is gone.</summary>
    private byte[]? Damage(string path, string how)
    {
        // Read before any change, because the "folder" shape deletes the file and still needs its
        // bytes. The path must therefore name an existing file.
        var whole = File.ReadAllBytes(path);
        switch (how)
        {
            case "truncated":
                // Twelve bytes keep the prefix and seven digits: desk-0123456789abcdef01234567
                // becomes desk-0123456.
                File.WriteAllBytes(path, whole[..12]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "garbage":
                File.WriteAllBytes(path, Encoding.UTF8.GetBytes("\u0001\u00ff not an id, just noise \u2603"));
                break;
            case "unreadable":
                // The file on disk stays whole; only the host's read hook refuses it. The bytes
                // returned below are thus the undamaged ones.
                unreadable = path;
                break;
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllBytes(Path.Combine(path, "inside"), whole);
                // Returns here because the path is now a directory, which the read at the end of
                // the method could not open.
                return whole;
            case "missing":
                File.Delete(path);
                return null;
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>A new desktop host on the device file logs in; the account's user id and device id.</summary>
    private (long Account, string DeviceId) LogIn()
    {
        (host ?? f.Desktop)?.Dispose();
        // A new host has nothing in memory from the last one, so its id must come from the stored
        // copies. It runs on the same world and so sees the same preferences.
        host = DesktopHost.Install(f.World, new DesktopHostOptions
        {
            SessionUrl = new Uri(server.Server.SessionUrl),
            CoinServiceUrl = new Uri(server.Server.CoinServiceUrl),
            HostKey = server.Server.HostKey,
            DeviceIdFile = file,
            // As root no mode keeps a file from being read: the refusal the player's account would get.
            ReadDeviceIdFile = p => p == unreadable ? throw new UnauthorizedAccessException($"Access to the path '{p}' is denied.") : File.ReadAllBytes(p),
        });
        SDKBridge.Factory = () => new SDKBridgeAndroid();
        string? answer = null;
        SDKBridge.Instance.SDKInit(a => answer = a);
        Assert.True(f.RunUntil(() => answer is not null));
        // A successful answer has its parts separated by bars: "1", then the login info as JSON,
        // from which account and device id are read.
        var fields = answer!.Split('|');
        Assert.Equal("1", fields[0]);
        using var info = JsonDocument.Parse(fields[1]);
        var account = info.RootElement.GetProperty("accountDto");
        unreadable = null;
        return (account.GetProperty("userId").GetInt64(), account.GetProperty("deviceId").GetString()!);
    }
}
