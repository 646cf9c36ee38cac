using System.Text.Json.Serialization;

namespace Bubbles.Rewards.TurnTable;

/// <summary>Compiled JSON metadata of the turntable box's table, read with the serializer's plain defaults.</summary>
[JsonSerializable(typeof(TurntableTableConfig))]
internal sealed partial class TurnTableTablesJsonContext : JsonSerializerContext;
