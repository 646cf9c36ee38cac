using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;

namespace Bubbles.RewardSdk.Gate;

/// <summary>Shows the country text of <see cref="id"/> on a text element, in the Thai font for Thailand.</summary>
internal sealed class LocationController : Component
{
    /// <summary>The localisation key; blank leaves the element's text alone.</summary>
    public string id { get; set; } = "";

    /// <summary>The element; taken from the same object when not set.</summary>
    public Text? text { get; set; }

    protected override void Start()
    {
        text ??= GetComponent<Text>();
        if (text is null) return;
        var country = CountryLocalization.Instance;
        country.SetDefaultFont(text.Font);
        if (country.IsThai() && country._thaiFont is { } thai) text.Font = thai;
        if (!string.IsNullOrWhiteSpace(id)) text.Value = country.GetText(id);
    }
}
