using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Text;

/// <summary>
/// Where a line may break, by the Unicode line-breaking rules with ICU's dictionaries for the scripts that
/// write no spaces between words (Thai), so a line never breaks inside a word or a syllable.
/// </summary>
internal static class LineBreaks
{
    private static bool _unavailable;

    /// <summary>Marks in <paramref name="breakBefore"/> (one entry per UTF-16 unit) where a line may start; false when the breaker is not available.</summary>
    public static unsafe bool TryFind(string text, List<bool> breakBefore)
    {
        breakBefore.Clear();
        for (var i = 0; i < text.Length; i++) breakBefore.Add(false);
        if (_unavailable || text.Length == 0) return !_unavailable;
        try
        {
            fixed (char* chars = text)
            {
                var it = SystemIcu.LineIterator(chars, text.Length);
                if (it == 0)
                {
                    _unavailable = true;
                    Log.Warning($"The line breaker is not available, lines break at spaces and between characters: {SystemIcu.Unavailable}");
                    return false;
                }
                for (var b = SystemIcu.Next(it); b != SystemIcu.Done; b = SystemIcu.Next(it))
                    if (b < text.Length) breakBefore[b] = true;
            }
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
