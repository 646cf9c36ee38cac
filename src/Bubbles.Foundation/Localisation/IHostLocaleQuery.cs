namespace Bubbles.Foundation.Localisation;

/// <summary>
/// Asks the host application for the device locale. The answer ("ms-MY", "en-PH", "de") arrives later on the
/// main thread, possibly never.
/// </summary>
public interface IHostLocaleQuery
{
    void GetLanguagesAndCountry(Action<string> onAnswer);
}
