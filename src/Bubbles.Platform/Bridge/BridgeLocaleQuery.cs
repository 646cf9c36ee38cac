using Bubbles.Foundation.Localisation;

namespace Bubbles.Platform.Bridge;

/// <summary>The device locale as the host tells it through the bridge.</summary>
public sealed class BridgeLocaleQuery : IHostLocaleQuery
{
    public void GetLanguagesAndCountry(Action<string> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        SDKBridge.Instance.GetLanguagesAndCountry(onAnswer);
    }
}
