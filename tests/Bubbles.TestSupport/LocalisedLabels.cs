using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;

namespace Bubbles.TestSupport;

/// <summary>What a screen built with English words shows once a language is chosen.</summary>
internal static class LocalisedLabels
{
    /// <summary>
    /// The labels drawn now under <paramref name="root"/> still showing one of <paramref name="words"/>' English
    /// texts where the current language has other words for it; labels named in <paramref name="given"/> show
    /// texts given as they stand and are left out.
    /// </summary>
    public static List<string> EnglishLeft(Transform root, IReadOnlyDictionary<string, string> words, params string[] given) =>
        Drawn(root)
            .Where(l => !given.Contains(l.GameObject.Name))
            .Where(l => words.TryGetValue(l.Value, out var key) && TableText.Of(key, l.Value) != l.Value)
            .Select(l => $"{l.GameObject.Name}: \"{l.Value}\"")
            .ToList();

    /// <summary>The drawn labels that show a text of the language table, in the current language.</summary>
    public static int Translated(Transform root, IReadOnlyDictionary<string, string> words)
    {
        var texts = words.Values.Select(k => TableText.Of(k, "")).Where(t => t.Length > 0).ToHashSet(StringComparer.Ordinal);
        return Drawn(root).Count(l => texts.Contains(l.Value));
    }

    private static IEnumerable<Text> Drawn(Transform root) =>
        root.GameObject.GetComponentsInChildren<Text>().Where(l => l.IsActiveAndEnabled && l.Value.Length > 0);
}
