/*
 * Runs the SQL of RewardStore, which sets Transaction before a unit of work and clears it
 * afterwards. Execute, Scalar and Query build their commands through Command, which converts the
 * arguments; Money reads back the amounts stored as text.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Bubbles.RewardServer.State;

/// <summary>Parameterised commands on the store's connection, inside its running transaction.</summary>
internal sealed class Db(SqliteConnection connection)
{
    public SqliteTransaction? Transaction { get; set; }

    public int Execute(string sql, params object?[] args)
    {
        using var cmd = Command(sql, args);
        return cmd.ExecuteNonQuery();
    }

    public T? Scalar<T>(string sql, params object?[] args)
    {
        using var cmd = Command(sql, args);
        var v = cmd.ExecuteScalar();
        // No row and a stored NULL both give default: 0 for long, null for long? or string.
        if (v is null || v is DBNull) return default;
        // ChangeType cannot convert to a nullable type, so long? is converted as long.
        return (T)Convert.ChangeType(v, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture);
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> map, params object?[] args)
    {
        using var cmd = Command(sql, args);
        using var r = cmd.ExecuteReader();
        var list = new List<T>();
        while (r.Read()) list.Add(map(r));
        // Rows are read out before the reader closes, so the caller can run further commands while
        // looping over them.
        return list;
    }

    private SqliteCommand Command(string sql, object?[] args)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = Transaction;
        // Arguments bind by position: args[0] is $1, args[1] is $2.
        for (var i = 0; i < args.Length; i++)
            cmd.Parameters.AddWithValue("$" + (i + 1).ToString(CultureInfo.InvariantCulture), ToDb(args[i]));
        return cmd;
    }

    // Money is stored as invariant text so no amount ever passes through floating point.
    private static object ToDb(object? v) => v switch
    {
        null => DBNull.Value,
        decimal d => d.ToString(CultureInfo.InvariantCulture),
        bool b => b ? 1 : 0,
        _ => v,
    };

    public static decimal Money(SqliteDataReader r, int i) => decimal.Parse(r.GetString(i), NumberStyles.Number, CultureInfo.InvariantCulture);
}
