using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Localisation;

/// <summary>
/// Where both text systems learn the device language and ask the host for its locale. The platform bridge
/// replaces <see cref="HostLocale"/> with its own call; tests replace both.
/// </summary>
public static class LocaleServices
{
    private sealed class State
    {
        public ISystemLanguageSource SystemLanguage = new UiCultureLanguageSource();
        public IHostLocaleQuery? HostLocale;
    }

    private static State S => GameContext.Part<State>();

    public static ISystemLanguageSource SystemLanguage
    {
        get => S.SystemLanguage;
        set => S.SystemLanguage = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The host's locale query; until one is set, a stand-in answers from <see cref="SystemLanguage"/>.</summary>
    public static IHostLocaleQuery HostLocale
    {
        get
        {
            var s = S;
            return s.HostLocale ?? new CultureLocaleQuery(s.SystemLanguage);
        }
        set => S.HostLocale = value ?? throw new ArgumentNullException(nameof(value));
    }
}
