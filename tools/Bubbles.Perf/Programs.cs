using System.Diagnostics;

namespace Bubbles.Perf;

/// <summary>Where the measured programs are built, and building them in Release.</summary>
internal sealed class Programs
{
    public Programs(string repo)
    {
        Repo = repo;
        Game = Path.Combine(repo, "src/Bubbles.Desktop/bin/Release/net10.0", "Bubbles");
        Bare = Path.Combine(repo, "tools/Bubbles.BareWindow/bin/Release/net10.0", "Bubbles.BareWindow");
    }

    public string Repo { get; }
    public string Game { get; }
    public string Bare { get; }

    /// <summary>The repository above the working folder or above the tool itself.</summary>
    public static string FindRepo()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Bubbles.slnx"))) return d.FullName;
        throw new InvalidOperationException("run this inside the repository");
    }

    /// <summary>Builds both programs the way the README runs the game.</summary>
    public void Build()
    {
        foreach (var project in new[] { "src/Bubbles.Desktop", "tools/Bubbles.BareWindow" })
        {
            Console.WriteLine($"building {project} (Release)...");
            using var build = Process.Start(new ProcessStartInfo("dotnet", ["build", "-c", "Release", "-v", "q", "-nologo", project])
            {
                WorkingDirectory = Repo,
                RedirectStandardOutput = true,
            })!;
            var output = build.StandardOutput.ReadToEnd();
            build.WaitForExit();
            if (build.ExitCode != 0)
            {
                Console.Write(output);
                throw new InvalidOperationException($"building {project} failed");
            }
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
        p.OutputDataReceived += static (_, _) => { };
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    public static void Stop(Process p)
    {
        try { if (!p.HasExited) p.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        p.WaitForExit(10000);
        p.Dispose();
    }
}
