/*
 * Runs the reward server as a program and checks its command line, output, exit codes and file
 * modes. Except for the argument checks, which call Program.Main directly, each test starts a
 * ServerProcess with a home directory, an umask and arguments, and works on the data/reward-server
 * folder below that home. LoginAsync needs the host.key written there, so it is called only after
 * WaitUntilServingAsync. The tests that start processes return at once on Windows. ModesIn and
 * ExpectedModes build maps from path to mode text that can be compared whole.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

public sealed class ProgramTests
{
    /// <summary>
    /// Help exits with 0 and an unusable argument with 2. Port 70000 is a number but exceeds 65535,
    /// the highest port. None of these cases gets as far as serving, so Main returns.
    /// </summary>
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--bogus")]
    [InlineData(2, "--port", "not-a-port")]
    [InlineData(2, "--port", "70000")]
    public async Task TheCommandLineIsChecked(int exitCode, params string[] args) =>
        Assert.Equal(exitCode, await Program.Main(args));

    [Fact]
    public async Task TheProgramServesOnItsPortUntilCtrlCAndItsResetClearsTheAccountsButNotTheSettings()
    {
        if (OperatingSystem.IsWindows()) return;
        var home = TestServer.NewDirectory();
        try
        {
            var folder = Path.Combine(home, "data", "reward-server");
            // Chosen beforehand, because the expected output and the login both need the number.
            var port = RewardServerHost.FreeLoopbackPort();
            using (var first = ServerProcess.Start(home, "022", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            {
                await first.WaitUntilServingAsync();
                Assert.Contains($"reward server listening on http://127.0.0.1:{port}/", first.Output);
                Assert.Contains($"game service    http://127.0.0.1:{port}/overseas_game_service", first.Output);
                // The same device logs in twice: it is new the first time and known the second.
                // That gives the reset below an account to clear.
                Assert.True((await LoginAsync(port, folder, "device-p")).GetProperty("newUser").GetBoolean());
                Assert.False((await LoginAsync(port, folder, "device-p")).GetProperty("newUser").GetBoolean());
                first.Interrupt();
                // Waiting for the exit also frees the port and the folder, which the second
                // process uses again.
                Assert.Equal(0, await first.ExitCodeAsync());
                Assert.Contains("reward server: stopping", first.Output);
            }
            // Edits the settings file that the first run wrote. The text must match its JSON
            // exactly; otherwise nothing is replaced and the check for "€" below fails.
            File.WriteAllText(Path.Combine(folder, "settings.json"), File.ReadAllText(Path.Combine(folder, "settings.json")).Replace("\"symbol\": \"$\"", "\"symbol\": \"€\""));

            using var second = ServerProcess.Start(home, "022", "--reset", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
            await second.WaitUntilServingAsync();
            // The message about the reset must come first, ahead of the lines about listening.
            Assert.Equal($"reward server: state cleared in {folder}", second.Output.First());
            var account = await LoginAsync(port, folder, "device-p");
            Assert.True(account.GetProperty("newUser").GetBoolean());
            Assert.Equal("€", account.GetProperty("symbol").GetString());
            second.Interrupt();
            Assert.Equal(0, await second.ExitCodeAsync());
        }
        finally
        {
            TestServer.DeleteDirectory(home);
        }
    }

    [Theory]
    [InlineData("a port in use", "Failed to bind to address http://127.0.0.1:")]
    [InlineData("a folder in place of the state", "is a folder, not a file; move it away, or start the game with --reset-server")]
    public async Task AStartThatFailsSaysWhyOnTheErrorStreamAndExits1(string cause, string said)
    {
        if (OperatingSystem.IsWindows()) return;
        var home = TestServer.NewDirectory();
        // Port 0 lets the system pick a free one, which the listener then holds. It runs in both
        // cases, but only the first case points the server at it.
        var busy = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        busy.Start();
        try
        {
            // In the folder case the server gets port 0, so that the port cannot be what stops it.
            var port = cause == "a port in use" ? ((System.Net.IPEndPoint)busy.LocalEndpoint).Port : 0;
            if (cause != "a port in use") Directory.CreateDirectory(Path.Combine(home, "data", "reward-server", "state.db"));
            using var server = ServerProcess.Start(home, "022", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(1, await server.ExitCodeAsync());
            // The failure must be told in a single line, so a stack trace on the error stream
            // would fail the test.
            var line = Assert.Single(server.Errors);
            Assert.StartsWith("reward server cannot start: ", line);
            Assert.Contains(said, line);
        }
        finally
        {
            busy.Stop();
            TestServer.DeleteDirectory(home);
        }
    }

    [Fact]
    public async Task UnderUmask000EveryFileAndFolderOfTheServerIsOwnerOnlyFromItsFirstByte()
    {
        if (OperatingSystem.IsWindows()) return;
        var home = TestServer.NewDirectory();
        // Made by the test itself, so the umask of the server process has no part in its mode, and
        // ModesIn leaves it out.
        Directory.CreateDirectory(home);
        try
        {
            var folder = Path.Combine(home, "data", "reward-server");
            var port = RewardServerHost.FreeLoopbackPort();
            using var server = ServerProcess.Start(home, "000", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
            await server.WaitUntilServingAsync();
            // A login makes the server write to its state before the modes are read.
            await LoginAsync(port, folder, "device-m");
            // The journals are there while the server runs.
            Assert.True(File.Exists(Path.Combine(folder, "state.db-wal")) && File.Exists(Path.Combine(folder, "state.db-shm")));
            // The maps are compared whole, so an unexpected file fails the test just as a wrong or
            // missing mode does. With umask 000 nothing is narrowed by the system; the server has
            // to ask for owner-only modes itself.
            Assert.Equal(ExpectedModes(folder), ModesIn(home));
            server.Interrupt();
            Assert.Equal(0, await server.ExitCodeAsync());
        }
        finally
        {
            TestServer.DeleteDirectory(home);
        }
    }

    [Fact]
    public async Task FilesAndFoldersAnOlderVersionLeftOpenAreNarrowedWhenTheServerStarts()
    {
        if (OperatingSystem.IsWindows()) return;
        var home = TestServer.NewDirectory();
        var folder = Path.Combine(home, "data", "reward-server");
        try
        {
            // This run only creates the files and then stops, so that their modes can be opened up
            // while nothing uses them.
            using (var first = ServerProcess.Start(home, "000", "--port", "0"))
            {
                await first.WaitUntilServingAsync();
                first.Interrupt();
                Assert.Equal(0, await first.ExitCodeAsync());
            }
            const UnixFileMode open = (UnixFileMode)0x1B6; // 0666
            foreach (var file in Directory.GetFiles(folder)) File.SetUnixFileMode(file, open);
            // An empty rollback journal stands for one left behind; it must be narrowed along with
            // the files the first run made.
            File.WriteAllText(Path.Combine(folder, "state.db-journal"), "");
            File.SetUnixFileMode(Path.Combine(folder, "state.db-journal"), open);
            File.SetUnixFileMode(folder, (UnixFileMode)0x1FF); // 0777

            var port = RewardServerHost.FreeLoopbackPort();
            using var second = ServerProcess.Start(home, "000", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
            await second.WaitUntilServingAsync();
            // Read while the server still runs, so the narrowing must have happened during the
            // start and not at the exit.
            var modes = ModesIn(home);
            Assert.Equal("rw-------", modes[Path.Combine(folder, "state.db-journal")]);
            Assert.Equal("rwx------", modes[folder]);
            foreach (var file in new[] { "settings.json", "host.key", "state.db" })
                Assert.Equal("rw-------", modes[Path.Combine(folder, file)]);
            second.Interrupt();
            Assert.Equal(0, await second.ExitCodeAsync());
        }
        finally
        {
            TestServer.DeleteDirectory(home);
        }
    }

    /// <summary>
    /// The modes of a running server's files, its folder and the parent folder "data". The -wal and
    /// -shm files belong here only while the database is open.
    /// </summary>
    private static SortedDictionary<string, string> ExpectedModes(string folder)
    {
        var expected = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [Path.GetDirectoryName(folder)!] = "rwx------",
            [folder] = "rwx------",
        };
        foreach (var file in new[] { "settings.json", "host.key", "state.db", "state.db-wal", "state.db-shm" })
            expected[Path.Combine(folder, file)] = "rw-------";
        return expected;
    }

    /// <summary>Every file and folder under <paramref name="home"/> (not itself) with its mode as "rwxr-x---".</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static SortedDictionary<string, string> ModesIn(string home)
    {
        var modes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories))
            modes[entry] = Text(File.GetUnixFileMode(entry));
        return modes;
    }

    /// <summary>
    /// Writes the nine permission bits from the owner's read (bit 8) down to the others' execute
    /// (bit 0).
    /// </summary>
    private static string Text(UnixFileMode mode)
    {
        var sb = new StringBuilder(9);
        // (8 - bit) % 3 steps through r, w, x for each group: bit 8 gives r, bit 7 w, bit 6 x, bit
        // 5 r again. Mode 0600 has only bits 8 and 7 set and becomes "rw-------".
        for (var bit = 8; bit >= 0; bit--) sb.Append(((int)mode & (1 << bit)) != 0 ? "rwx"[(8 - bit) % 3] : '-');
        return sb.ToString();
    }

    /// <summary>A login through the session endpoint with the key from the folder's "host.key"; the account.</summary>
    private static async Task<JsonElement> LoginAsync(int port, string folder, string deviceId)
    {
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/"), Timeout = TimeSpan.FromSeconds(20) };
        using var req = new HttpRequestMessage(HttpMethod.Post, "internal/session");
        // Trimmed because a line break at the end of the file would not be allowed in a header
        // value.
        req.Headers.Add("X-Host-Key", (await File.ReadAllTextAsync(Path.Combine(folder, "host.key"))).Trim());
        req.Content = new StringContent(JsonSerializer.Serialize(new { deviceId }), Encoding.UTF8);
        // Replaces the text/plain type that StringContent sets by default.
        req.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var res = await http.SendAsync(req);
        using var doc = JsonDocument.Parse(await res.Content.ReadAsStringAsync());
        // The clones outlive doc, which is disposed on return; an element still tied to it could
        // no longer be read by the caller.
        return TestServer.Ok(doc.RootElement.Clone()).GetProperty("loginInfo").GetProperty("accountDto").Clone();
    }
}
