using System.Globalization;

namespace Bubbles.Game.Foundation.Localisation;

/// <summary>On the desktop the system language is the process's UI culture (number formatting is invariant, the UI culture is not).</summary>
public sealed class UiCultureLanguageSource : ISystemLanguageSource
{
    public CultureInfo SystemCulture => CultureInfo.CurrentUICulture;
}
