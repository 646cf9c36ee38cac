using Bubbles.Engine.Core;

namespace Bubbles.Game.RewardSdk.Views;

/// <summary>
/// The view templates by the names the resource configurations give them. Each screen registers the
/// builder of its scene objects; the common views are there from the start.
/// </summary>
public static class SdkViewTemplates
{
    private static readonly Dictionary<string, Prefab> templates = new(StringComparer.Ordinal);

    static SdkViewTemplates() => AddDefaults();

    /// <summary>Adds or replaces the template under its name.</summary>
    public static void Register(Prefab template)
    {
        ArgumentNullException.ThrowIfNull(template);
        templates[template.Name] = template;
    }

    public static void Register(string name, Func<Transform?, GameObject> build) => Register(new Prefab(name, build));

    public static Prefab? Find(string? name) => name is not null && templates.TryGetValue(name, out var t) ? t : null;

    public static bool Remove(string name) => templates.Remove(name);

    /// <summary>Back to the common views only.</summary>
    public static void Reset()
    {
        templates.Clear();
        AddDefaults();
    }

    private static void AddDefaults()
    {
        foreach (var template in Common.CommonViewTemplates.All) templates[template.Name] = template;
        foreach (var template in GiftBox.GiftBoxTemplates.All) templates[template.Name] = template;
        templates[LogConsole.OvLogTemplate.Prefab.Name] = LogConsole.OvLogTemplate.Prefab;
    }
}
