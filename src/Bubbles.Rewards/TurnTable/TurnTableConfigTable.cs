using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation;

namespace Bubbles.Rewards.TurnTable;

/// <summary>
/// Reads "json/TurnTableConfig". A missing or malformed table is logged and reads as empty lists (the box
/// then refuses to spin but still closes); sectors past the wheel's eight are dropped with a log line.
/// </summary>
internal static class TurnTableConfigTable
{
    public const string ResourcePath = "json/TurnTableConfig";

    /// <summary>Sectors on the wheel.</summary>
    public const int Sectors = 8;

    public static TurntableTableConfig Load() => Parse(GameResources.LoadText(ResourcePath));

    public static TurntableTableConfig Parse(string? text)
    {
        if (text is null)
        {
            Log.Error($"\"{ResourcePath}\" not found: the turntable has no sectors");
            return new TurntableTableConfig();
        }
        TurntableTableConfig? config;
        try
        {
            config = JsonSerializer.Deserialize(text, TurnTableTablesJsonContext.Default.TurntableTableConfig);
        }
        catch (JsonException ex)
        {
            Log.Error($"\"{ResourcePath}\" is not a turntable table: {ex.Message}");
            return new TurntableTableConfig();
        }
        if (config is null)
        {
            Log.Error($"\"{ResourcePath}\" is not a turntable table");
            return new TurntableTableConfig();
        }
        config.P_PlayerTurnTable = Clean(config.P_PlayerTurnTable, "P_PlayerTurnTable");
        config.N_PlayerTurnTable = Clean(config.N_PlayerTurnTable, "N_PlayerTurnTable");
        return config;
    }

    private static List<TurntableOdds> Clean(List<TurntableOdds>? sectors, string key)
    {
        // A null sector keeps its place on the wheel and is never drawn.
        var list = sectors?.Select(static s => s ?? new TurntableOdds()).ToList() ?? [];
        if (list.Count > Sectors)
        {
            Log.Error($"\"{ResourcePath}\" {key} has {list.Count} sectors; the wheel has {Sectors}, the rest are left out");
            list = list.Take(Sectors).ToList();
        }
        else if (list.Count < Sectors)
        {
            Log.Error($"\"{ResourcePath}\" {key} has {list.Count} sectors of {Sectors}; the wheel shows the rest empty");
        }
        return list;
    }
}
