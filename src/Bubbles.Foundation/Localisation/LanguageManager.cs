using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Singletons;

namespace Bubbles.Foundation.Localisation;

/// <summary>
/// The player's game language: chosen from the device on first use, stored in "RUNA_LanguageType",
/// changed by the language choice of the main page, announced through <see cref="onLanguageChanged"/>.
/// </summary>
public sealed class LanguageManager : LazySingleton<LanguageManager>
{
    public const string LanguagePreferenceKey = "RUNA_LanguageType";

    // Grows with every choice of the player; a locale answer asked for under an older value is too late to apply.
    private int choiceGeneration;

    public event LanguageChangedHandler? onLanguageChanged;

    private static IPreferences Prefs => World.Current.Preferences;

    /// <summary>The stored language; on first use it is chosen from the device and stored.</summary>
    public LanguageType getKind()
    {
        var stored = Prefs.GetInt(LanguagePreferenceKey, -1);
        if (stored != -1)
        {
            if (Enum.IsDefined((LanguageType)stored)) return (LanguageType)stored;
            Log.Warning($"Stored language {stored} is unknown; choosing again from the device.");
        }

        var fromDevice = FromSystemLanguage(LocaleServices.SystemLanguage.SystemCulture.TwoLetterISOLanguageName);
        if (fromDevice is { } known)
        {
            SaveLanguageType(known);
            return known;
        }

        // Languages the device setting cannot tell apart (Malay, Filipino) come from the host's locale.
        SaveLanguageType(LanguageType.English);
        var asked = choiceGeneration;
        LocaleServices.HostLocale.GetLanguagesAndCountry(answer => OnLocaleAnswer(answer, asked));
        return LanguageType.English;
    }

    public void SaveLanguageType(LanguageType type) => Prefs.SetInt(LanguagePreferenceKey, (int)type);

    /// <summary>The player's choice: stores it, moves the SDK's country along and tells every listener.</summary>
    public void SetLanguage(LanguageType type)
    {
        choiceGeneration++;
        SaveLanguageType(type);
        CountryLocalization.Instance.SetCountry(CountryOf(type));
        onLanguageChanged?.Invoke();
    }

    public string GetText(string key) => BuiltinTexts.Lookup(getKind(), key);

    internal static CountryCode CountryOf(LanguageType type) => type switch
    {
        LanguageType.Indonesian => CountryCode.ID,
        LanguageType.Brazilian => CountryCode.BR,
        LanguageType.Thai => CountryCode.TH,
        LanguageType.Malaysian => CountryCode.MY,
        LanguageType.Filipino => CountryCode.PH,
        LanguageType.Vietnamese => CountryCode.VN,
        _ => CountryCode.EN,
    };

    private static LanguageType? FromSystemLanguage(string isoLanguage) => isoLanguage switch
    {
        "en" => LanguageType.English,
        "id" or "in" => LanguageType.Indonesian,
        "pt" => LanguageType.Brazilian,
        "th" => LanguageType.Thai,
        "vi" => LanguageType.Vietnamese,
        _ => null,
    };

    private void OnLocaleAnswer(string answer, int askedAt)
    {
        Log.Debug("GetLanguagesAndCountry:" + answer);
        if (askedAt != choiceGeneration)
        {
            // The player chose a language while the host was answering; the choice stands.
            return;
        }
        var type = LocaleParts.IsMalay(answer) ? LanguageType.Malaysian
            : LocaleParts.IsPhilippines(answer) ? LanguageType.Filipino
            : LanguageType.English;
        var before = Prefs.GetInt(LanguagePreferenceKey, -1);
        SaveLanguageType(type);
        // Labels drawn in the provisional English follow the answer.
        if (before != (int)type) onLanguageChanged?.Invoke();
    }
}
