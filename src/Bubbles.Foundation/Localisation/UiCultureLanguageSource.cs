using System.Globalization;

namespace Bubbles.Foundation.Localisation;

/// <summary>On the desktop the system language is the process's UI culture (number formatting is invariant, the UI culture is not).</summary>
internal sealed class UiCultureLanguageSource : ISystemLanguageSource
{
    public CultureInfo SystemCulture => CultureInfo.CurrentUICulture;
}
