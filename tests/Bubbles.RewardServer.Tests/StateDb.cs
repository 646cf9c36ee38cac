using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Bubbles.RewardServer.Tests;

/// <summary>Direct reads and edits of a stopped (or running) server's state file, for what no endpoint shows.</summary>
internal static class StateDb
{
    public static string PathIn(string directory) => System.IO.Path.Combine(directory, "state.db");

    public static void Execute(string directory, string sql)
    {
        using var db = Open(directory, readOnly: false);
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Every row of <paramref name="sql"/>, its columns as invariant text joined by '|'.</summary>
    public static List<string> Rows(string directory, string sql)
    {
        using var db = Open(directory, readOnly: true);
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var rows = new List<string>();
        while (r.Read())
            rows.Add(string.Join("|", Enumerable.Range(0, r.FieldCount).Select(i => Convert.ToString(r.GetValue(i), CultureInfo.InvariantCulture))));
        return rows;
    }

    private static SqliteConnection Open(string directory, bool readOnly)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = PathIn(directory),
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        db.Open();
        return db;
    }
}
