using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;

namespace Bubbles.Foundation.Localisation;

/// <summary>
/// Shows the language table's text of <see cref="Key"/> (the country texts of "ZuLanguages") on the label of
/// its object and follows language changes. Where the table has no row for the key, the label keeps the
/// words it was built with.
/// </summary>
public sealed class TableText : Component
{
    public string Key = "";

    private string? builtWords;
    private ThaiFontSwitch font;

    /// <summary>Puts <paramref name="key"/> on <paramref name="label"/>; the text shows once the label is awake.</summary>
    public static Text On(Text label, string key)
    {
        label.GameObject.AddComponent<TableText>().Key = key;
        return label;
    }

    /// <summary>
    /// Keys every label under <paramref name="root"/> whose words are one of <paramref name="keys"/> (English
    /// words to key), so a screen laid out in English follows the language; a keyed label shrinks rather than
    /// run out of its place when a translation is longer.
    /// </summary>
    public static void KeyAll(Transform root, IReadOnlyDictionary<string, string> keys)
    {
        foreach (var label in root.GameObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (!keys.TryGetValue(label.Value, out var key) || label.GetComponent<TableText>() is not null) continue;
            if (label.GetComponent<ShrinkToFit>() is null) label.GameObject.AddComponent<ShrinkToFit>();
            On(label, key);
        }
    }

    /// <summary>The current language's text of <paramref name="key"/>, or <paramref name="english"/> when the table has none.</summary>
    public static string Of(string key, string english)
    {
        var text = CountryLocalization.Instance.GetText(key);
        return text.Length > 0 ? text : english;
    }

    protected override void Awake()
    {
        LanguageManager.Instance.onLanguageChanged += RefreshText;
        RefreshText();
    }

    protected override void OnDestroy() => LanguageManager.Instance.onLanguageChanged -= RefreshText;

    public void RefreshText()
    {
        if (GetComponent<Text>() is not { } label) return;
        builtWords ??= label.Value;
        font.Apply(label, CountryLocalization.Instance.IsThai());
        label.Value = Of(Key, builtWords);
    }
}
