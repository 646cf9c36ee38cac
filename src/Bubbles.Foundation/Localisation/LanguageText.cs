using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Text;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Localisation;

/// <summary>Shows the built-in text of <see cref="LangKey"/> on the label of its object and follows language changes.</summary>
public sealed class LanguageText : Component
{
    public string LangKey = "";

    // The label's own font, put back when the language moves away from Thai.
    private Font? originalFont;
    private Font? thaiFontSet;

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
        if (manager.getKind() == LanguageType.Thai)
        {
            var thai = CountryLocalization.Instance._thaiFont;
            if (thai is not null && label.Font != thai)
            {
                originalFont ??= label.Font;
                label.Font = thai;
                thaiFontSet = thai;
            }
        }
        else if (thaiFontSet is not null)
        {
            // Only a font this component set is undone; one set by someone else since stays.
            if (label.Font == thaiFontSet && originalFont is not null) label.Font = originalFont;
            thaiFontSet = null;
            originalFont = null;
        }
        var text = manager.GetText(LangKey);
        label.Value = text;
        Log.Debug("LanguageText " + LangKey + ": " + text);
    }
}
