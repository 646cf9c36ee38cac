namespace Bubbles.Foundation.Localisation;

/// <summary>The reward SDK's country table (resource "ZuCountry").</summary>
public sealed class ZuCountry : ImportedSheet<ZuCountryData>;
