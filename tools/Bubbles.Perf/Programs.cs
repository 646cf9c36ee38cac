/*
 * Derives the paths of the measured executables from one repository root, runs the build commands
 * there, and starts and stops the programs under test. The paths are only composed, not checked,
 * so a missing build first shows when Start is called. Start returns a running process that the
 * caller owns and hands to Stop, which ends and disposes it.
 */
using System.Diagnostics;

namespace Bubbles.Perf;

/// <summary>
/// Where the measured programs are built, and building them: the game as the README runs it (native), the bare
/// window as a JIT program and compiled the same way as the game.
/// </summary>
internal sealed class Programs
{
    public Programs(string repo)
    {
        Repo = repo;
        Game = Path.Combine(repo, "artifacts/native", Rid, "Bubbles");
        Bare = Path.Combine(repo, "tools/Bubbles.BareWindow/bin/Release/net10.0", "Bubbles.BareWindow");
        BareNative = Path.Combine(repo, "artifacts/native-bare", Rid, "Bubbles.BareWindow");
    }

    private static string Rid => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;

    public string Repo { get; }
    public string Game { get; }
    public string Bare { get; }
    public string BareNative { get; }

    /// <summary>The repository above the working folder or above the tool itself.</summary>
    public static string FindRepo()
    {
        // The working folder is searched first, so inside another checkout that one wins over the
        // one holding the tool. Each search climbs to the root and takes the nearest folder with
        // Bubbles.slnx.
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Bubbles.slnx"))) return d.FullName;
        throw new InvalidOperationException("run this inside the repository");
    }

    /// <summary>Builds the native game the way the README runs it, and the bare window both ways.</summary>
    public void Build()
    {
        Run("the native game", "tools/run-native.sh", [], ("BUBBLES_NATIVE_BUILD_ONLY", "1"));
        Run("tools/Bubbles.BareWindow (Release)", "dotnet", ["build", "-c", "Release", "-v", "q", "-nologo", "tools/Bubbles.BareWindow"]);
        // The output folder is taken from BareNative, so the published program lands where that
        // property points.
        Run("tools/Bubbles.BareWindow (native)", "dotnet", ["publish", "-c", "Release", "-r", Rid, "-p:PublishAot=true", "-v", "q", "-nologo",
            "-o", Path.GetDirectoryName(BareNative)!, "tools/Bubbles.BareWindow"]);
    }

    private void Run(string what, string command, string[] args, params (string Name, string Value)[] environment)
    {
        Console.WriteLine($"building {what}...");
        var info = new ProcessStartInfo(command, args) { WorkingDirectory = Repo, RedirectStandardOutput = true };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        using var build = Process.Start(info)!;
        // Output is read to its end before the wait, because a child that fills the pipe would
        // block and never exit. It is printed only on failure; error output is not redirected and
        // shows at once.
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            Console.Write(output);
            throw new InvalidOperationException($"building {what} failed");
        }
    }

    public static Process Start(string exe, string display, string home, params string[] args)
    {
        var info = new ProcessStartInfo(exe, args)
        {
            WorkingDirectory = Path.GetDirectoryName(exe)!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = display;
        info.Environment["BUBBLES_HOME"] = home;
        var p = Process.Start(info)!;
        // The handlers drop the text, but the reads must run: with both streams redirected, a full
        // pipe would stall the program and spoil the measurement.
        p.OutputDataReceived += static (_, _) => { };
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    public static void Stop(Process p)
    {
        // The whole tree is killed, so processes the program started go too. One that has already
        // exited is only waited for and disposed.
        try { if (!p.HasExited) p.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        p.WaitForExit(10000);
        p.Dispose();
    }
}
