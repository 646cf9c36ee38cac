using System.Globalization;
using Bubbles.Engine.Logging;

namespace Bubbles.Foundation.Tables;

/// <summary>
/// A comma-separated table read into a lookup by column name and row key. The first line names the
/// columns; the first cell of every later line is the row key. No quoting: cells are plain text.
/// </summary>
public class CsvTable
{
    private static readonly string[] LineBreaks = ["\r\n", "\r", "\n"];

    /// <summary>Cell text under column name + "_" + row key.</summary>
    public Dictionary<string, string> DataTable { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>Number of data lines read (blank lines are not counted).</summary>
    public int DataRow { get; private set; }

    /// <summary>Replaces the table with the text resource at <paramref name="path"/>.</summary>
    public void LoadTable(string path) => LoadText(GameResources.LoadText(path), path);

    /// <summary>
    /// Replaces the table with <paramref name="text"/>. Lines may end in CRLF, LF or CR; blank lines are
    /// skipped wherever they are. A missing or empty text leaves an empty table and logs why.
    /// </summary>
    public void LoadText(string? text, string source)
    {
        DataTable = new Dictionary<string, string>(StringComparer.Ordinal);
        DataRow = 0;
        if (text is null)
        {
            Log.Error($"table \"{source}\" not found");
            return;
        }

        var lines = text.Split(LineBreaks, StringSplitOptions.None);
        if (string.IsNullOrWhiteSpace(lines[0]))
        {
            Log.Error($"table \"{source}\" has no header line");
            return;
        }
        var header = lines[0].TrimStart('\uFEFF').Split(',');

        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var r = 1; r < lines.Length; r++)
        {
            var line = lines[r];
            if (string.IsNullOrWhiteSpace(line)) continue;
            var cells = line.Split(',');
            var key = cells[0].Trim();
            if (key.Length == 0)
            {
                Log.Warning($"table \"{source}\" line {r + 1} has no row key and is skipped");
                continue;
            }

            DataRow++;
            if (!keys.Add(key))
                Log.Warning($"table \"{source}\" row \"{key}\" appears twice; the later line wins");
            if (cells.Length < header.Length)
                Log.Warning($"table \"{source}\" row \"{key}\" has {cells.Length} cells of {header.Length}");
            var count = Math.Min(cells.Length, header.Length);
            for (var c = 1; c < count; c++)
            {
                DataTable[header[c] + "_" + key] = cells[c];
            }
        }
    }

    /// <summary>The cell under <paramref name="column"/> for <paramref name="rowKey"/>; "" when absent.</summary>
    public virtual string GetValue(string column, string rowKey) =>
        DataTable.TryGetValue(column + "_" + rowKey, out var value) ? value : "";

    public virtual string GetValue(string column, int rowKey) =>
        GetValue(column, rowKey.ToString(CultureInfo.InvariantCulture));
}
