/*
 * Splits text into rows in one pass over the characters, with a flag telling whether the scan is
 * inside quotes. Finished fields gather in a list, which the local EndRow turns into a row at each
 * line break and once more at the end of the text.
 */
using System.Text;

namespace Bubbles.Engine.Resources;

/// <summary>
/// Comma-separated rows with double-quoted fields ("" inside quotes is one quote). Accepts CRLF, LF or CR
/// line ends, skips blank lines, and keeps a last line that has no line break.
/// </summary>
public static class CsvParser
{
    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var inQuotes = false;
        var rowHasContent = false;
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];

        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (inQuotes)
            {
                if (ch == '"')
                {
                    if (i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                    else inQuotes = false;
                }
                else field.Append(ch);
                // Commas and line breaks inside quotes never reach the switch, so they stay in the
                // field; an unclosed quote runs to the end of the text.
                continue;
            }
            switch (ch)
            {
                case '"':
                    inQuotes = true;
                    // Even an empty quoted field makes the line count: "" alone gives a row with
                    // one empty field.
                    rowHasContent = true;
                    break;
                case ',':
                    fields.Add(field.ToString());
                    field.Clear();
                    rowHasContent = true;
                    break;
                case '\r':
                case '\n':
                    if (ch == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
                    EndRow();
                    break;
                default:
                    field.Append(ch);
                    // White space is kept in the field, but a line of nothing else is still blank.
                    if (!char.IsWhiteSpace(ch)) rowHasContent = true;
                    break;
            }
        }
        EndRow();
        return rows;

        void EndRow()
        {
            if (rowHasContent)
            {
                fields.Add(field.ToString());
                rows.Add(fields.ToArray());
            }
            fields.Clear();
            field.Clear();
            rowHasContent = false;
        }
    }
}
