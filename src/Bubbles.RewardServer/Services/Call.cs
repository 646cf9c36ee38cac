using System.Globalization;
using System.Text.Json;
using Bubbles.RewardServer.Settings;
using Bubbles.RewardServer.State;

namespace Bubbles.RewardServer.Services;

/// <summary>One request as the handlers see it: the account, its body and query, settings and time.</summary>
internal sealed class Call
{
    public required Db Db { get; init; }
    public required ServerSettings Settings { get; init; }
    public required long AccountId { get; init; }
    public required JsonElement? Body { get; init; }
    public required Func<string, string?> Query { get; init; }
    public required DateTimeOffset Now { get; init; }
    public required Random Random { get; init; }

    /// <summary>The request carried the host's key besides the player's token (the host's own ledger calls).</summary>
    public bool ByHost { get; init; }

    public long NowMs => Now.ToUnixTimeMilliseconds();

    /// <summary>The player's calendar day, moved by the settings' day offset.</summary>
    public DateOnly Today => DayOf(Now, Settings);

    public string TodayText => Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DateOnly DayOf(DateTimeOffset localNow, ServerSettings settings) =>
        DateOnly.FromDateTime(localNow.DateTime).AddDays(settings.DayOffset);
}
