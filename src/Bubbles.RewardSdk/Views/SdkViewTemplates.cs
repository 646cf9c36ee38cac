using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;

namespace Bubbles.RewardSdk.Views;

/// <summary>
/// The view templates by the names the resource configurations give them. Each screen registers the
/// builder of its scene objects when its feature is installed; the view manager's own common views are
/// there from the start.
/// </summary>
public static class SdkViewTemplates
{
    private sealed class State
    {
        public readonly Dictionary<string, Prefab> Templates = new(StringComparer.Ordinal);

        public State() => AddDefaults(Templates);
    }

    private static Dictionary<string, Prefab> templates => GameContext.Part<State>().Templates;

    /// <summary>Adds or replaces the template under its name.</summary>
    public static void Register(Prefab template)
    {
        ArgumentNullException.ThrowIfNull(template);
        templates[template.Name] = template;
    }

    public static void Register(string name, Func<Transform?, GameObject> build) => Register(new Prefab(name, build));

    public static Prefab? Find(string? name) => name is not null && templates.TryGetValue(name, out var t) ? t : null;

    public static bool Remove(string name) => templates.Remove(name);

    private static void AddDefaults(Dictionary<string, Prefab> templates)
    {
        foreach (var template in Common.CommonViewTemplates.All) templates[template.Name] = template;
    }
}
