using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Fixed labels of the reward screens in the player's country language (Thai with its font), English while the table is not loaded.</summary>
internal static class CountryLabel
{
    public static void Apply(Text? label, string key, bool upper = false, string suffix = "")
    {
        if (label is null) return;
        var texts = CountryLocalization.Instance;
        var text = texts.GetText(key);
        if (string.IsNullOrEmpty(text)) return;
        label.Value = (upper ? text.ToUpperInvariant() : text) + suffix;
        if (texts.IsThai() && texts._thaiFont is { } thai) label.Font = thai;
    }
}
