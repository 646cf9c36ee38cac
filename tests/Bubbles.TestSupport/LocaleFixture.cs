using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Resources;
using Bubbles.Foundation.Localisation;

namespace Bubbles.TestSupport;

/// <summary>
/// A fresh world whose device reports a chosen culture and whose host answers locale queries when the test says so;
/// without <paramref name="fixedDevice"/> the device is the process culture, without <paramref name="scriptedHost"/>
/// the platform's stand-in answers.
/// </summary>
internal sealed class LocaleFixture : GameWorld
{
    public LocaleFixture(string deviceCulture, ResourceStore? resources = null, bool fixedDevice = true, bool scriptedHost = true)
        : base(resources: resources)
    {
        Device = new FixedLanguage(deviceCulture);
        if (fixedDevice) LocaleServices.SystemLanguage = Device;
        if (scriptedHost) LocaleServices.HostLocale = HostLocale;
    }

    public FixedLanguage Device { get; }
    public ScriptedHostLocale HostLocale { get; } = new();

    public int StoredLanguage => World.Preferences.GetInt("RUNA_LanguageType", -1);

    internal sealed class FixedLanguage(string culture) : ISystemLanguageSource
    {
        public CultureInfo SystemCulture { get; set; } = CultureInfo.GetCultureInfo(culture);
    }

    /// <summary>Holds every locale query until the test answers it.</summary>
    internal sealed class ScriptedHostLocale : IHostLocaleQuery
    {
        private readonly List<Action<string>> pending = [];

        public int Queries { get; private set; }

        public void GetLanguagesAndCountry(Action<string> onAnswer)
        {
            Queries++;
            pending.Add(onAnswer);
        }

        public void Answer(string locale)
        {
            var waiting = pending.ToArray();
            pending.Clear();
            foreach (var answer in waiting) answer(locale);
        }
    }
}
