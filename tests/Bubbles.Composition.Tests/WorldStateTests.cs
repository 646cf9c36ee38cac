using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Bubbles.Composition;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Data;

namespace Bubbles.Composition.Tests;

/// <summary>
/// No state outlives its world: what the game keeps lives in the world's <see cref="GameContext"/>, so a new
/// world starts fresh and tests need no resets. A static field that holds state (one that is not readonly, an
/// auto-property's backing field, or a readonly collection or stateful object of the game) fails here.
/// </summary>
public sealed class WorldStateTests
{
    // Static fields allowed to stay, as "Subsystem.Folder.Type.field" (a property by its name), each with why.
    // This list only shrinks: an entry that no longer holds fails the test too, so whoever moves one removes it.
    private static readonly HashSet<string> NotYetPerWorld =
    [
        // The record types' members, read by reflection once: derived from the types alone, it carries
        // nothing from one world to the next.
        "RewardSdk.Http.SdkAmounts.Members",
    ];

    // Every project of the game, one per subsystem, and the composition root.
    private static readonly Assembly[] GameAssemblies =
    [
        typeof(PlayerData).Assembly, typeof(Bubbles.Play.Board.BubbleUnit).Assembly, typeof(Bubbles.Platform.Bridge.SDKBridge).Assembly,
        typeof(Bubbles.RewardSdk.Http.SdkAmounts).Assembly, typeof(Bubbles.Rewards.Popups.RewardPopupBox).Assembly, typeof(GameComposition).Assembly,
    ];

    private static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>),
        typeof(SortedDictionary<,>), typeof(System.Collections.Concurrent.ConcurrentDictionary<,>),
        typeof(System.Collections.Concurrent.ConcurrentQueue<>), typeof(System.Collections.Concurrent.ConcurrentBag<>),
    ];

    [Fact]
    public void No_static_field_of_the_game_holds_state()
    {
        var found = GameAssemblies.SelectMany(a => StaticState(a, GameAssemblies)).ToHashSet();

        var unexpected = found.Except(NotYetPerWorld).Order().ToList();
        Assert.True(unexpected.Count == 0, "Static state; keep it in a part of the world's context:\n" + string.Join("\n", unexpected));
        var moved = NotYetPerWorld.Except(found).Order().ToList();
        Assert.True(moved.Count == 0, "No longer static, remove from the list:\n" + string.Join("\n", moved));
    }

    [Fact]
    public void The_rule_runs_over_every_project_of_the_game()
    {
        var wired = typeof(GameComposition).Assembly.GetReferencedAssemblies().Select(a => a.Name!)
            .Where(n => n.StartsWith("Bubbles.", StringComparison.Ordinal) && !n.StartsWith("Bubbles.Engine", StringComparison.Ordinal));
        Assert.Equal(wired.Append(typeof(GameComposition).Assembly.GetName().Name!).Order(), GameAssemblies.Select(a => a.GetName().Name!).Order());
    }

    [Fact]
    public void The_rule_sees_fields_properties_and_stateful_readonly_objects_and_leaves_fixed_values()
    {
        var found = StaticState(typeof(WorldStateTests).Assembly, [typeof(WorldStateTests).Assembly]).Where(n => n.Contains("Samples", StringComparison.Ordinal)).Order();
        Assert.Equal(
            ["Composition.Tests.WorldStateTests.Samples.Cache", "Composition.Tests.WorldStateTests.Samples.Counter", "Composition.Tests.WorldStateTests.Samples.Current", "Composition.Tests.WorldStateTests.Samples.Holder"],
            found);
    }

    [Fact]
    public void Two_worlds_made_one_after_another_through_the_composition_root_share_nothing()
    {
        GameContext firstContext;
        UIManager firstManager;
        int coinsAtStart;
        using (var first = new GameWorld())
        {
            first.Install(startAtEntry: false);
            first.Step();
            coinsAtStart = PlayerData.Instance.GetGoldCoin();
            PlayerData.Instance.UpdateGoldCoin(250);
            firstContext = GameContext.Of(first.World);
            firstManager = UIManager.Instance!;
        }

        using var second = new GameWorld();
        second.Install(startAtEntry: false);
        second.Step();

        Assert.Equal(coinsAtStart, PlayerData.Instance.GetGoldCoin());
        Assert.NotSame(firstManager, UIManager.Instance);
        Assert.Same(second.World, UIManager.Instance!.GameObject.World);
        var firstParts = Parts(firstContext);
        var secondParts = Parts(GameContext.Of(second.World));
        Assert.NotEmpty(secondParts);
        var shared = secondParts.Where(p => firstParts.Contains(p, ReferenceEqualityComparer.Instance)).Select(p => p.GetType().FullName).ToList();
        Assert.True(shared.Count == 0, "Parts shared by two worlds:\n" + string.Join("\n", shared));
    }

    [Fact]
    public async Task Two_games_running_side_by_side_on_two_threads_keep_their_own_state_and_log_lines()
    {
        using var together = new Barrier(2);
        Task<(int Coins, bool OwnManager, string[] Lines)> Run(int n)
        {
            // A thread of its own with no world and no log scope, as each test of the suite has.
            using (ExecutionContext.SuppressFlow())
            {
                return Task.Factory.StartNew(() =>
                {
                    using var w = new GameWorld();
                    w.Install(startAtEntry: false);
                    together.SignalAndWait();
                    PlayerData.Instance.SetGoldCoin(100 + n);
                    for (var i = 0; i < 30; i++)
                    {
                        Bubbles.Engine.Logging.Log.Info($"game {n} frame {i}");
                        w.Step();
                    }
                    together.SignalAndWait();
                    var lines = w.Logs.Entries.Select(e => e.Message).Where(m => m.StartsWith("game ", StringComparison.Ordinal)).ToArray();
                    return (PlayerData.Instance.GetGoldCoin(), ReferenceEquals(UIManager.Instance!.GameObject.World, w.World), lines);
                }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }
        }

        var results = await Task.WhenAll(Run(0), Run(1));

        for (var n = 0; n < 2; n++)
        {
            Assert.Equal(100 + n, results[n].Coins);
            Assert.True(results[n].OwnManager);
            Assert.Equal(30, results[n].Lines.Length);
            Assert.All(results[n].Lines, l => Assert.StartsWith($"game {n} ", l, StringComparison.Ordinal));
        }
    }

    private static List<object> Parts(GameContext context)
    {
        var field = typeof(GameContext).GetField("_parts", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var parts = (Dictionary<Type, object>)field.GetValue(context)!;
        lock (parts) return [.. parts.Values];
    }

    private static IEnumerable<string> StaticState(Assembly assembly, Assembly[] game)
    {
        foreach (var type in assembly.GetTypes())
        {
            // Lambda caches, iterators and the like: the compiler's own, holding no state of the game.
            if (IsCompilerMade(type) || typeof(JsonSerializerContext).IsAssignableFrom(type)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                var backing = field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);
                if (field.IsDefined(typeof(CompilerGeneratedAttribute)) && !backing) continue;
                if (field.IsInitOnly && !IsMutableCollection(field.FieldType) && !IsStateful(field.FieldType, game)) continue;
                var name = backing ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;
                yield return $"{ShortName(type)}.{name}";
            }
        }
    }

    private static bool IsMutableCollection(Type type) =>
        type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());

    /// <summary>A class of the game's own assemblies with a field that can change.</summary>
    private static bool IsStateful(Type type, Assembly[] game)
    {
        for (var t = type; t is not null && game.Contains(t.Assembly); t = t.BaseType)
        {
            if (t.IsClass && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(f => !f.IsInitOnly))
                return true;
        }
        return false;
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.Contains('<', StringComparison.Ordinal)) return true;
        return false;
    }

    private static string ShortName(Type type)
    {
        var name = type.FullName!.Replace("Bubbles.", "", StringComparison.Ordinal).Replace('+', '.');
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? name : name[..tick] + "<T>";
    }

    /// <summary>What the rule must see and what it must leave alone.</summary>
    private static class Samples
    {
        private sealed class Box
        {
            public int Value;
        }

        public const int Limit = 3;
        public static readonly string Name = "fixed";
        public static readonly int[] Table = [1, 2];
        public static readonly Func<int, int> Double = static x => x * 2;
        public static int Counter;
        public static object? Current { get; set; }
        public static readonly Dictionary<string, int> Cache = [];
        private static readonly Box Holder = new();

        public static int Use()
        {
            Counter++;
            Holder.Value++;
            return Limit + Name.Length + Table[0] + Double(Counter) + Cache.Count + Holder.Value + (Current is null ? 0 : 1);
        }
    }
}
