using Bubbles.Engine.Text;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Localisation;

/// <summary>
/// Puts the localisation's Thai font on a label while the language is Thai, and the label's own font back
/// when it moves away (only a font this switch set is undone; one set by someone else since stays). A value,
/// so a copied component gets a switch of its own; hold it in a field that is not read-only.
/// </summary>
internal struct ThaiFontSwitch
{
    private Font? originalFont;
    private Font? thaiFontSet;

    public void Apply(Text label, bool thai)
    {
        if (thai)
        {
            var font = CountryLocalization.Instance._thaiFont;
            if (font is null || label.Font == font) return;
            originalFont ??= label.Font;
            label.Font = font;
            thaiFontSet = font;
        }
        else if (thaiFontSet is not null)
        {
            if (label.Font == thaiFontSet && originalFont is not null) label.Font = originalFont;
            thaiFontSet = null;
            originalFont = null;
        }
    }
}
