using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation;

namespace Bubbles.Rewards.SignIn;

/// <summary>Reads "json/SignInConfig". A missing or malformed table is logged and reads as empty lists, so the box still opens and closes.</summary>
internal static class SignInConfigTable
{
    public const string ResourcePath = "json/SignInConfig";

    /// <summary>Days a table is expected to hold, one per cell.</summary>
    public const int Days = 7;

    public static SignInRewardConfig Load() => Parse(GameResources.LoadText(ResourcePath));

    public static SignInRewardConfig Parse(string? text)
    {
        if (text is null)
        {
            Log.Error($"\"{ResourcePath}\" not found: the sign-in box has no prizes");
            return new SignInRewardConfig();
        }
        SignInRewardConfig? config;
        try
        {
            config = JsonSerializer.Deserialize(text, SignInTablesJsonContext.Default.SignInRewardConfig);
        }
        catch (JsonException ex)
        {
            Log.Error($"\"{ResourcePath}\" is not a sign-in table: {ex.Message}");
            return new SignInRewardConfig();
        }
        if (config is null)
        {
            Log.Error($"\"{ResourcePath}\" is not a sign-in table");
            return new SignInRewardConfig();
        }
        config.P_PlayerSigninReward = Clean(config.P_PlayerSigninReward, "P_PlayerSigninReward");
        config.N_PlayerSigninReward = Clean(config.N_PlayerSigninReward, "N_PlayerSigninReward");
        return config;
    }

    private static List<SignInReward> Clean(List<SignInReward>? days, string key)
    {
        // A null day keeps its place (so later days stay on their cells) and pays nothing.
        var list = days?.Select(static d => d ?? new SignInReward()).ToList() ?? [];
        if (list.Count < Days) Log.Error($"\"{ResourcePath}\" {key} has {list.Count} days of {Days}; the days without an entry pay nothing");
        return list;
    }
}
