namespace Bubbles.Foundation.Localisation;

/// <summary>The game's own languages; the stored value of "RUNA_LanguageType".</summary>
public enum LanguageType
{
    English = 0,
    Indonesian = 1,
    Brazilian = 2,
    Thai = 3,
    Malaysian = 4,
    Filipino = 5,
    Vietnamese = 6,
}
