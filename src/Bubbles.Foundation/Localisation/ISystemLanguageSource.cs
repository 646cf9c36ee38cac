using System.Globalization;

namespace Bubbles.Foundation.Localisation;

/// <summary>The device's system language, as a culture.</summary>
public interface ISystemLanguageSource
{
    CultureInfo SystemCulture { get; }
}
