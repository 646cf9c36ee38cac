/*
 * Splits text with colour tags into runs of one colour, or strips the tags. Both public methods
 * share one private scan, which hands each stretch of text and its colour to a callback. The scan
 * keeps the colours to return to on a stack: an opening tag pushes the current colour and a
 * closing tag pops it. A '<' that starts no valid tag is copied as ordinary text.
 */
using System.Text;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Markup;

/// <summary>
/// Colour tags in text: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color="#RRGGBB"&gt; (and a few colour
/// names), closed by &lt;/color&gt;, nestable. Anything malformed (no closing bracket, a bad colour, a closing tag
/// with nothing open) stays in the text as written.
/// </summary>
public static class RichText
{
    private const string Close = "</color>";
    private const string Open = "<color=";

    public static List<TextRun> Parse(string? text, Color baseColor)
    {
        var runs = new List<TextRun>();
        Parse(text, baseColor, (s, c) => runs.Add(new TextRun(s, c)));
        return runs;
    }

    /// <summary>Text with the valid colour tags removed.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        Parse(text, Color.White, (s, _) => sb.Append(s));
        return sb.ToString();
    }

    /// <summary>
    /// With a white base, the text a, a red tag, b, a closing tag, c is emitted as a in white, b in
    /// red and c in white. Null or empty text emits nothing, and a tag left open colours the text
    /// to the end.
    /// </summary>
    private static void Parse(string? text, Color baseColor, Action<string, Color> emit)
    {
        if (string.IsNullOrEmpty(text)) return;
        var stack = new Stack<Color>();
        var current = baseColor;
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (stack.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    // The waiting text is emitted in the current colour, so it must go out before
                    // that colour changes.
                    Flush();
                    current = stack.Pop();
                    i += Close.Length;
                    continue;
                }
                if (TryOpenTag(text, i, out var color, out var length))
                {
                    Flush();
                    stack.Push(current);
                    current = color;
                    i += length;
                    continue;
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();

        void Flush()
        {
            if (sb.Length == 0) return;
            emit(sb.ToString(), current);
            sb.Clear();
        }
    }

    private static bool TryOpenTag(string text, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.Compare(text, at, Open, 0, Open.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        var end = text.IndexOf('>', at + Open.Length);
        if (end < 0) return false;
        var value = text.AsSpan(at + Open.Length, end - at - Open.Length);
        // One pair of quotes is dropped before the value is read, for names as well as hex values.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (value.Length > 0 && value[0] == '#')
        {
            // The '#' is counted: 7 is six hex digits, 9 is eight with alpha.
            if (value.Length != 7 && value.Length != 9) return false;
            if (!Color.TryParseHex(value.ToString(), out color)) return false;
        }
        else if (!TryNamed(value, out color)) return false;
        // Spans '<' through '>' so the scan can skip the whole tag; an unquoted red gives 7 + 3 +
        // 1 = 11.
        length = end - at + 1;
        return true;
    }

    private static bool TryNamed(ReadOnlySpan<char> name, out Color color)
    {
        color = name.ToString().ToLowerInvariant() switch
        {
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "white" => Color.White,
            "black" => Color.Black,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            _ => default,
        };
        // The default colour doubles as the mark for an unknown name, so a name mapped to it would
        // be refused.
        return color != default;
    }
}
