/*
 * Holds one country row as four strings, each empty until it is set.
 */
namespace Bubbles.Foundation.Localisation;

/// <summary>A row of <see cref="ZuCountry"/>.</summary>
public sealed class ZuCountryData
{
    public string countrycode = "";
    public string country = "";
    public string languagestips = "";
    public string languages = "";
}
