namespace Bubbles.Foundation.Localisation;

/// <summary>The reward SDK's language table (resource "ZuLanguages"): one row per text key.</summary>
public sealed class ZuLanguages : ImportedSheet<ZuLanguagesData>;
