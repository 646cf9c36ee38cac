namespace Bubbles.Foundation.Localisation;

/// <summary>Reads the host's locale text: a language code, optionally "-" and a country code.</summary>
internal static class LocaleParts
{
    public static bool IsMalay(string? locale) =>
        string.Equals(Split(locale)[0], "ms", StringComparison.OrdinalIgnoreCase);

    public static bool IsPhilippines(string? locale) =>
        string.Equals(Split(locale)[^1], "PH", StringComparison.OrdinalIgnoreCase);

    private static string[] Split(string? locale) => (locale ?? "").Trim().Split('-');
}
