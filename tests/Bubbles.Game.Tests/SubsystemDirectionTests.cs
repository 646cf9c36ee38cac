using System.Text.RegularExpressions;

namespace Bubbles.Game.Tests;

/// <summary>
/// The game's subsystems depend one way: Foundation ← Game ← Rewards; Foundation ← Platform ← RewardSdk; the
/// composition root reaches all of them. A file that names a namespace of a subsystem it may not reach (a using
/// line, a qualified name) fails here, so a back-edge is caught in the build and not found later as a knot.
/// </summary>
public sealed partial class SubsystemDirectionTests
{
    private static readonly Dictionary<string, string[]> MayReach = new()
    {
        ["Foundation"] = [],
        ["Game"] = ["Foundation"],
        ["Rewards"] = ["Game", "Foundation"],
        ["Platform"] = ["Foundation"],
        ["RewardSdk"] = ["Platform", "Foundation"],
        ["Composition"] = ["Foundation", "Game", "Rewards", "Platform", "RewardSdk"],
    };

    // Edges not yet untied, as "folder/File.cs -> Subsystem". This list only shrinks: an entry that no longer
    // holds fails the test too, so whoever unties one removes it here.
    private static readonly HashSet<string> NotYetUntied = [];

    [Fact]
    public void No_subsystem_reaches_against_the_arrows()
    {
        var edges = FindEdges();
        var forbidden = edges.Where(e => !MayReach[e.From].Contains(e.To)).Select(e => $"{e.File} -> {e.To}").ToHashSet();

        var unexpected = forbidden.Except(NotYetUntied).Order().ToList();
        Assert.True(unexpected.Count == 0, "Against the arrows:\n" + string.Join("\n", unexpected));
        var untied = NotYetUntied.Except(forbidden).Order().ToList();
        Assert.True(untied.Count == 0, "Untied, remove from the list:\n" + string.Join("\n", untied));
    }

    [Fact]
    public void Every_file_sits_in_the_folder_of_its_subsystem()
    {
        var misplaced = SourceFiles()
            .Where(f => f.Subsystem != f.Path.Split('/')[0] || !MayReach.ContainsKey(f.Subsystem))
            .Select(f => $"{f.Path} ({f.Namespace})");
        Assert.Empty(misplaced);
    }

    [Fact]
    public void The_rule_sees_using_lines_and_qualified_names()
    {
        // The scanner itself, on a file that reaches the rewards screens three ways and the foundation once.
        const string Text = """
            using Bubbles.Game.Rewards.Popups;
            using static Bubbles.Game.Rewards.RoundEnd.RoundEndBoxes;
            namespace Bubbles.Game.Platform.Host;
            // Rewards.Shop.Nothing in a comment does not count
            class A { void B() => Rewards.Gifts.ScoreGiftBuilder.Build(new Foundation.RootType()); }
            """;
        var known = new HashSet<string>
        {
            "Bubbles.Game.Rewards.Popups", "Bubbles.Game.Rewards.Gifts", "Bubbles.Game.Rewards.Shop", "Bubbles.Game.Foundation",
        };
        Assert.Equal(["Rewards", "Foundation"], ReferencedSubsystems(Text, known));
        Assert.Equal(4, References(Text, known).Count());
    }

    private sealed record SourceFile(string Path, string Namespace, string Subsystem, string Text);

    private sealed record Edge(string File, string From, string To);

    private static IEnumerable<Edge> FindEdges()
    {
        var files = SourceFiles().ToList();
        var known = files.Select(f => f.Namespace).ToHashSet();
        foreach (var file in files)
            foreach (var to in ReferencedSubsystems(file.Text, known))
                if (to != file.Subsystem)
                    yield return new Edge(file.Path, file.Subsystem, to);
    }

    private static IEnumerable<string> ReferencedSubsystems(string text, HashSet<string> known) =>
        References(text, known).Select(ns => ns.Split('.')[2]).Distinct();

    /// <summary>Every game namespace a file names, outside comments.</summary>
    private static IEnumerable<string> References(string text, HashSet<string> known)
    {
        var code = LineComment().Replace(text, "");
        code = NamespaceLine().Replace(code, "");
        foreach (Match m in FullName().Matches(code))
            yield return "Bubbles.Game." + m.Groups[1].Value;
        // Inside the game's namespaces "Rewards.Gifts.X" (and a type of a subsystem's own namespace) resolves
        // without its prefix.
        foreach (Match m in RelativeName().Matches(code))
        {
            var ns = "Bubbles.Game." + m.Groups[1].Value;
            var root = "Bubbles.Game." + m.Groups[2].Value;
            if (known.Contains(ns)) yield return ns;
            else if (known.Contains(root)) yield return root;
        }
    }

    private static IEnumerable<SourceFile> SourceFiles()
    {
        var root = Path.Combine(RepoRoot(), "src", "Bubbles.Game");
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)) continue;
            var text = File.ReadAllText(path);
            var ns = NamespaceLine().Match(text).Groups[1].Value;
            var parts = ns.Split('.');
            yield return new SourceFile(relative, ns, parts.Length > 2 ? parts[2] : "", text);
        }
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bubbles.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Bubbles.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"//.*$", RegexOptions.Multiline)]
    private static partial Regex LineComment();

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"\bBubbles\.Game\.((?:Foundation|Game|Platform|RewardSdk|Rewards|Composition)(?:\.[A-Z]\w*)*)")]
    private static partial Regex FullName();

    [GeneratedRegex(@"(?<![\w.])((Foundation|Game|Platform|RewardSdk|Rewards|Composition)\.[A-Z]\w*)")]
    private static partial Regex RelativeName();
}
