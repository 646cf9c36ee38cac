using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Text;
using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Localisation;

/// <summary>
/// The reward SDK's texts: the country code kept in "languages_save_key" picks a column of the language
/// table "ZuLanguages". Made on first use and kept.
/// </summary>
public sealed class CountryLocalization
{
    public const string LanguagesKey = "languages_save_key";

    private sealed class State
    {
        public CountryLocalization? Instance;
    }

    private static State S => GameContext.Part<State>();

    public CountryCode _eCountryCode = CountryCode.NONE;
    public string _countryCode = "NONE";
    public string _defaultLanguages = "English";
    public ZuLanguages? zuLanguages;
    public ZuCountry? zuCountry;
    public readonly Dictionary<string, ZuLanguagesData> locations = new(StringComparer.Ordinal);
    public bool _initSuccess;

    /// <summary>Font resource of Thai texts, read from the fonts folder.</summary>
    public const string ThaiFontResource = "Res/Font/NotoSerifThai-Bold";

    private Font? thaiFont;
    private Font? defaultFont;
    private bool fontsLoaded;

    // Grows with every explicit choice; a locale answer asked for under an older value is too late to apply.
    private int choiceGeneration;

    private CountryLocalization()
    {
        var prefs = Prefs;
        if (prefs.HasKey(LanguagesKey) && StoredCode(prefs.GetInt(LanguagesKey, 0)) is { } stored)
        {
            _eCountryCode = stored;
            _countryCode = stored.ToString();
        }
        else
        {
            SetCountryFromSystemLanguage(LocaleServices.SystemLanguage.SystemCulture.TwoLetterISOLanguageName, false);
        }
        LoadTables();
    }

    /// <summary>The world's texts, made on first use.</summary>
    public static CountryLocalization Instance => S.Instance ??= new CountryLocalization();

    private static IPreferences Prefs => World.Current.Preferences;

    /// <summary>Derives the country from a two-letter system language code (ISO 639-1).</summary>
    public void SetCountryFromSystemLanguage(string isoLanguage, bool save)
    {
        var code = FromSystemLanguage(isoLanguage);
        if (code is { } known)
        {
            _eCountryCode = known;
        }
        else
        {
            var asked = choiceGeneration;
            LocaleServices.HostLocale.GetLanguagesAndCountry(answer => OnLanguagesAndCountry(answer, asked));
        }
        _countryCode = _eCountryCode.ToString();
        if (save) Prefs.SetInt(LanguagesKey, (int)_eCountryCode);
    }

    public void SetCountry(CountryCode code)
    {
        choiceGeneration++;
        _eCountryCode = code;
        _countryCode = code.ToString();
        Prefs.SetInt(LanguagesKey, (int)code);
        Log.Info("ChangeLanguages:" + _countryCode);
    }

    /// <summary>The current country's text of <paramref name="key"/>; "" when the tables did not load or the key has no row.</summary>
    public string GetText(string key)
    {
        if (!_initSuccess || key is null || !locations.TryGetValue(key, out var row)) return "";
        var text = PickLanguageColumn(row);
        // A cell left empty in the table falls back to English rather than showing nothing.
        return string.IsNullOrEmpty(text) ? row.english ?? "" : text;
    }

    public bool IsThai() => _eCountryCode == CountryCode.TH;

    /// <summary>The font of every Thai-aware text; null when the font file is missing (texts keep their own).</summary>
    public Font? _thaiFont
    {
        get { LoadFonts(); return thaiFont; }
        set => thaiFont = value;
    }

    /// <summary>The font of every other text: the bundled sans serif, standing in for the system's Arial.</summary>
    public Font? _defaultFont
    {
        get { LoadFonts(); return defaultFont; }
        set => defaultFont = value;
    }

    /// <summary>Sets the default font only when there is none yet.</summary>
    public void SetDefaultFont(Font? font)
    {
        LoadFonts();
        defaultFont ??= font;
    }

    // Fonts come from the world's font library on first use, so the tables work without any UI.
    private void LoadFonts()
    {
        if (fontsLoaded || !World.HasCurrent) return;
        fontsLoaded = true;
        var library = FontLibrary.Of(World.Current);
        thaiFont ??= library.Get(Path.GetFileName(ThaiFontResource));
        defaultFont ??= library.Get(FontLibrary.DefaultName);
    }

    public void LoadTables()
    {
        if (_initSuccess) return;
        var resources = World.Current.Resources;
        zuCountry = resources.LoadJson("ZuCountry", ResourceTablesJsonContext.Default.ZuCountry);
        zuLanguages = resources.LoadJson("ZuLanguages", ResourceTablesJsonContext.Default.ZuLanguages);
        if (zuCountry is null && zuLanguages is null) return;
        zuCountry?.OnEnable();
        zuLanguages?.OnEnable();
        _initSuccess = true;
        if (zuLanguages is null) return;
        foreach (var row in zuLanguages.dataArray)
        {
            if (row is null || string.IsNullOrEmpty(row.key)) continue;
            // The first row of a key wins; a repeated key is a mistake in the table worth seeing.
            if (!locations.TryAdd(row.key, row)) Log.Warning($"ZuLanguages: key \"{row.key}\" appears more than once; the first row is used.");
        }
    }

    public string PickLanguageColumn(ZuLanguagesData row) => _eCountryCode switch
    {
        CountryCode.RU => row.russian,
        CountryCode.PH => row.filipino,
        CountryCode.KR => row.korean,
        CountryCode.MY => row.malay,
        CountryCode.BR => row.portuguese,
        CountryCode.JP => row.japanese,
        CountryCode.TH => row.thai,
        CountryCode.AR or CountryCode.MX or CountryCode.CO => row.spanish,
        CountryCode.ID => row.indonesian,
        CountryCode.VN => row.vietnamese,
        CountryCode.ZH => row.chinese,
        _ => row.english,
    };

    private static CountryCode? FromSystemLanguage(string isoLanguage) => isoLanguage switch
    {
        "zh" => CountryCode.ZH,
        "id" or "in" => CountryCode.ID,
        "ja" => CountryCode.JP,
        "ko" => CountryCode.KR,
        "pt" => CountryCode.BR,
        "ru" => CountryCode.RU,
        "es" => CountryCode.AR,
        "th" => CountryCode.TH,
        "vi" => CountryCode.VN,
        _ => null,
    };

    private static CountryCode? StoredCode(int value)
    {
        if (Enum.IsDefined((CountryCode)value)) return (CountryCode)value;
        Log.Warning($"Stored country code {value} is unknown; choosing again from the device.");
        return null;
    }

    private void OnLanguagesAndCountry(string answer, int askedAt)
    {
        Log.Debug("GetLanguagesAndCountry:" + answer);
        // A country chosen while the host was answering stands.
        if (askedAt != choiceGeneration) return;
        _eCountryCode = LocaleParts.IsMalay(answer) ? CountryCode.MY
            : LocaleParts.IsPhilippines(answer) ? CountryCode.PH
            : CountryCode.NONE;
    }
}
