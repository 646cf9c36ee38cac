/*
 * Keeps one process-wide table of skeleton definitions by name, filled by Register and read by
 * Find under a shared lock.
 */
namespace Bubbles.Engine.Animation;

/// <summary>The known skeleton kinds; the built-in looks are registered on first use.</summary>
public static class SkeletonLibrary
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, SkeletonDefinition> Definitions = new(StringComparer.Ordinal);
    private static bool _builtIns;

    public static void Register(SkeletonDefinition definition)
    {
        lock (Gate) Definitions[definition.Name] = definition;
    }

    public static SkeletonDefinition? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (Gate)
        {
            if (!_builtIns)
            {
                _builtIns = true;
                // TryAdd keeps a definition registered under a built-in name before the first
                // lookup, whereas Register overwrites whatever holds the name.
                foreach (var d in BuiltInSkeletons.Create()) Definitions.TryAdd(d.Name, d);
            }
            return Definitions.GetValueOrDefault(name);
        }
    }

    public static IReadOnlyList<string> Names
    {
        get
        {
            // Looking up any non-empty name loads the built-ins, so they are present when the keys
            // are copied.
            Find("npc");
            lock (Gate) return Definitions.Keys.ToArray();
        }
    }
}
