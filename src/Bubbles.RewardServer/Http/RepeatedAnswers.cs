using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Bubbles.RewardServer.State;

namespace Bubbles.RewardServer.Http;

/// <summary>
/// Paying requests carry an "Idempotency-Key": when the answer of an applied request was lost, its repeat
/// (same account, endpoint, key and body) answers with the applied result, marked "already applied", and pays
/// nothing more. A request without the key runs as before. Answers are kept for <see cref="KeepDays"/> days.
/// </summary>
internal static class RepeatedAnswers
{
    public const string Header = "Idempotency-Key";
    public const string RepeatMessage = "already applied";
    private const int KeepDays = 7;

    private static readonly Regex KeyPattern = new("^[A-Za-z0-9_-]{8,64}$", RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    /// <summary>The answer of an earlier request with this key.</summary>
    public sealed record Repeat(JsonElement Data);

    /// <summary>Null when there is no key; a malformed key is refused.</summary>
    public static string? KeyOf(string header)
    {
        if (header.Length == 0) return null;
        if (!KeyPattern.IsMatch(header)) throw ApiException.Bad($"\"{Header}\" must be 8 to 64 letters, digits, '-' or '_'");
        return header;
    }

    /// <summary>Runs <paramref name="apply"/> once per key; inside the request's transaction, so a refusal keeps nothing.</summary>
    public static object Once(Db db, long account, string path, string key, byte[] body, long nowMs, Func<object> apply)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(body));
        var kept = db.Query("SELECT body_hash, answer FROM applied_requests WHERE account_id = $1 AND path = $2 AND request_no = $3",
            r => (Hash: r.GetString(0), Answer: r.GetString(1)), account, path, key);
        if (kept.Count > 0)
        {
            if (kept[0].Hash != hash) throw new ApiException(ErrorCodes.Conflict, $"this {Header} belongs to another request");
            using var doc = JsonDocument.Parse(kept[0].Answer);
            return new Repeat(doc.RootElement.Clone());
        }
        var data = apply();
        db.Execute("DELETE FROM applied_requests WHERE created_ms < $1", nowMs - KeepDays * 86_400_000L);
        db.Execute("INSERT INTO applied_requests (account_id, path, request_no, body_hash, answer, created_ms) VALUES ($1, $2, $3, $4, $5, $6)",
            account, path, key, hash, JsonSerializer.Serialize(data, WireJson.Options.GetTypeInfo(data.GetType())), nowMs);
        return data;
    }
}
