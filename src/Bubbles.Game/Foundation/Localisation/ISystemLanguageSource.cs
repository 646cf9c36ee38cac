using System.Globalization;

namespace Bubbles.Game.Foundation.Localisation;

/// <summary>The device's system language, as a culture.</summary>
public interface ISystemLanguageSource
{
    CultureInfo SystemCulture { get; }
}
