using System.Globalization;

namespace Bubbles.Perf;

/// <summary>
/// "startup [--runs N]": the game against a bare window, interleaved under one Xvfb; "round [--seconds S]":
/// the frame rate of a round played by the autoplayer; "all" both. "--display :N" picks the Xvfb display
/// (default :89), "--no-build" skips the Release build, "--game-args '...'" passes options to the game (to try
/// what a part costs, e.g. --no-server), "--compare EXE" runs another build of the game (say, main's) interleaved
/// with the two, as "other".
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var command = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "all";
        if (command is not ("startup" or "round" or "all"))
        {
            Console.Error.WriteLine("usage: startup|round|all [--runs N] [--seconds S] [--display :N] [--no-build] [--compare EXE]");
            return 2;
        }
        var programs = new Programs(Programs.FindRepo());
        if (!args.Contains("--no-build")) programs.Build();
        using var screen = new VirtualScreen(Option(args, "--display") ?? ":89");
        if (command is "startup" or "all")
            StartupProbe.Run(programs, screen, int.Parse(Option(args, "--runs") ?? "8", CultureInfo.InvariantCulture),
                Option(args, "--game-args")?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [], Option(args, "--compare"));
        if (command is "round" or "all")
            RoundProbe.Run(programs, screen, int.Parse(Option(args, "--seconds") ?? "30", CultureInfo.InvariantCulture));
        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
