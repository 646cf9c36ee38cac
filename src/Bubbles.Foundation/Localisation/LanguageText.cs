/*
 * Subscribes to the shared LanguageManager on waking and draws at once, then redraws on each
 * language change until it is destroyed.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Localisation;

/// <summary>Shows the built-in text of <see cref="LangKey"/> on the label of its object and follows language changes.</summary>
public sealed class LanguageText : Component
{
    public string LangKey = "";

    /// <summary>
    /// A mutable struct that remembers the label's earlier font between calls; in a readonly field,
    /// Apply would change a copy and forget it.
    /// </summary>
    private ThaiFontSwitch font;

    protected override void Awake()
    {
        LanguageManager.Instance.onLanguageChanged += RefreshText;
        RefreshText();
    }

    protected override void OnDestroy() => LanguageManager.Instance.onLanguageChanged -= RefreshText;

    public void RefreshText()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        var manager = LanguageManager.Instance;
        font.Apply(label, manager.getKind() == LanguageType.Thai);
        var text = manager.GetText(LangKey);
        label.Value = text;
        Log.Debug("LanguageText " + LangKey + ": " + text);
    }
}
