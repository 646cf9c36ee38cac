using Bubbles.Engine.Logging;
using ICU4N.Text;

namespace Bubbles.Engine.Text;

/// <summary>
/// Where a line may break, by the Unicode line-breaking rules with ICU's dictionaries for the scripts that
/// write no spaces between words (Thai), so a line never breaks inside a word or a syllable.
/// </summary>
internal static class LineBreaks
{
    private static bool _unavailable;
    [ThreadStatic] private static BreakIterator? _iterator;

    /// <summary>Marks in <paramref name="breakBefore"/> (one entry per UTF-16 unit) where a line may start; false when the breaker is not available.</summary>
    public static bool TryFind(string text, List<bool> breakBefore)
    {
        breakBefore.Clear();
        for (var i = 0; i < text.Length; i++) breakBefore.Add(false);
        if (_unavailable || text.Length == 0) return !_unavailable;
        try
        {
            var it = _iterator ??= BreakIterator.GetLineInstance(System.Globalization.CultureInfo.InvariantCulture);
            it.SetText(text);
            for (var b = it.Next(); b != BreakIterator.Done; b = it.Next())
                if (b < text.Length) breakBefore[b] = true;
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _unavailable = true;
            Log.Warning($"The line breaker is not available, lines break at spaces and between characters: {ex.Message}");
            return false;
        }
    }
}
