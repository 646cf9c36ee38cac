namespace Bubbles.RewardServer.Settings;

/// <summary>Game codes as sent on the wire (member names, double underscores included).</summary>
internal static class GameCodes
{
    public const string Checkin = "Checkin";
    public const string LuckyWheel = "LuckyWheel";
    public const string LuckyScratch = "LuckyScratch";
    public const string Slot = "Slot";
    public const string OpenboxOffline = "Openbox__offline";
    public const string OpenboxBubble = "Openbox__bubble";
    public const string OpenboxPopup = "Openbox__popup";
    public const string OpenboxFloat = "Openbox__float";
    public const string Achievement = "Achievement";

    /// <summary>Games played through start, finished and doubles.</summary>
    public static readonly string[] Scenes =
        [Checkin, LuckyWheel, LuckyScratch, Slot, OpenboxOffline, OpenboxBubble, OpenboxPopup, OpenboxFloat];

    /// <summary>Every game with settings of its own.</summary>
    public static readonly string[] All = [.. Scenes, Achievement];

    public static bool IsBox(string code) => code.StartsWith("Openbox__", StringComparison.Ordinal);
}
