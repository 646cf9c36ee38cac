using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Bubbles.RewardServer.Contracts;
using Bubbles.RewardServer.Settings;
using Bubbles.RewardServer.State;

namespace Bubbles.RewardServer.Services;

/// <summary>
/// Accounts and their session tokens. Tokens are kept only as hashes, so the state file never holds
/// a usable token. A token expires <c>sessionHours</c> after its login (the hours in force at the login), and a device keeps only its newest
/// <c>sessionsPerDevice</c> tokens: a new login ends the oldest.
/// </summary>
internal static class SessionService
{
    /// <summary>Issues a new token for the device's account, creating the account on first sight.</summary>
    public static SessionGrant Issue(Db db, ServerSettings settings, DateTimeOffset now, SessionRequest request)
    {
        var device = request.DeviceId ?? "local-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        var id = db.Scalar<long?>("SELECT id FROM accounts WHERE device_id = $1", device);
        var isNew = id is null;
        if (isNew)
        {
            db.Execute("INSERT INTO accounts (device_id, invite_code, created_ms, created_day) VALUES ($1, $2, $3, $4)",
                device, InviteCode(), now.ToUnixTimeMilliseconds(), Call.DayOf(now, settings).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            id = db.Scalar<long>("SELECT last_insert_rowid()");
        }
        var token = Base64Url(RandomNumberGenerator.GetBytes(32));
        var nowMs = now.ToUnixTimeMilliseconds();
        db.Execute("DELETE FROM tokens WHERE expires_ms <= $1", nowMs);
        db.Execute("""
            DELETE FROM tokens WHERE account_id = $1 AND hash NOT IN
                (SELECT hash FROM tokens WHERE account_id = $1 ORDER BY created_ms DESC, rowid DESC LIMIT $2)
            """, id!.Value, settings.SessionsPerDevice - 1);
        // The lifetime is fixed now: a later change of sessionHours applies to later logins only.
        db.Execute("INSERT INTO tokens (hash, account_id, created_ms, expires_ms) VALUES ($1, $2, $3, $4)", Hash(token), id.Value, nowMs, nowMs + LifetimeMs(settings));
        return new SessionGrant(token, LoginInfo(db, settings, id.Value, token, isNew));
    }

    /// <summary>The account of an "Authorization" value, or null when the value is missing, unknown or expired.</summary>
    public static long? Resolve(Db db, DateTimeOffset now, string? authorization)
    {
        if (string.IsNullOrWhiteSpace(authorization) || authorization.Length > 256) return null;
        var token = authorization.StartsWith("Bearer ", StringComparison.Ordinal) ? authorization[7..] : authorization;
        return db.Scalar<long?>("SELECT account_id FROM tokens WHERE hash = $1 AND expires_ms > $2",
            Hash(token.Trim()), now.ToUnixTimeMilliseconds());
    }

    public static long LifetimeMs(ServerSettings settings) => settings.SessionHours * 3_600_000L;

    public static OvLoginInfo LoginInfo(Db db, ServerSettings settings, long id, string token, bool isNew)
    {
        var row = db.Query("SELECT device_id, invite_code, email, created_ms FROM accounts WHERE id = $1",
            r => (Device: r.GetString(0), Invite: r.GetString(1), Email: r.GetString(2), Created: r.GetInt64(3)), id)[0];
        var ctime = DateTimeOffset.FromUnixTimeMilliseconds(row.Created).ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var account = new OvAccount(token, settings.ActivityChannel, settings.CountryCode, ctime, isNew, id,
            row.Invite, row.Device, row.Email, settings.Symbol, settings.Currency);
        var s = settings.Scenes;
        var switches = new OvSceneSwitches
        {
            LuckyScratch = s.LuckyScratch, Slot = s.Slot, Checkin = s.Checkin, LuckyWheel = s.LuckyWheel,
            OpenboxBubble = s.OpenboxBubble, OpenboxPopup = s.OpenboxPopup, OpenboxOffline = s.OpenboxOffline, OpenboxFloat = s.OpenboxFloat,
            Balance = s.Balance, Invitation = s.Invitation, Achievement = s.Achievement, DailyTask = s.DailyTask,
        };
        return new OvLoginInfo(account, new OvServerConfig(settings.Mstatus, settings.WithdrawStatus, switches));
    }

    private static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static string InviteCode()
    {
        const string letters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
        var sb = new StringBuilder(8);
        for (var i = 0; i < 8; i++) sb.Append(letters[RandomNumberGenerator.GetInt32(letters.Length)]);
        return sb.ToString();
    }
}
