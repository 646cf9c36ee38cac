namespace Bubbles.Game.Foundation.Localisation;

/// <summary>
/// Where both text systems learn the device language and ask the host for its locale. The platform bridge
/// replaces <see cref="HostLocale"/> with its own call; tests replace both.
/// </summary>
public static class LocaleServices
{
    private static ISystemLanguageSource systemLanguage = new UiCultureLanguageSource();
    private static IHostLocaleQuery? hostLocale;

    public static ISystemLanguageSource SystemLanguage
    {
        get => systemLanguage;
        set => systemLanguage = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The host's locale query; until one is set, a stand-in answers from <see cref="SystemLanguage"/>.</summary>
    public static IHostLocaleQuery HostLocale
    {
        get => hostLocale ?? new CultureLocaleQuery(systemLanguage);
        set => hostLocale = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Back to the process culture and the stand-in query.</summary>
    public static void Reset()
    {
        systemLanguage = new UiCultureLanguageSource();
        hostLocale = null;
    }
}
