using System.Text.Json.Serialization;

namespace Bubbles.Foundation.Data;

/// <summary>
/// Compiled JSON metadata of the player's stored lists and the shop table, read with the serializer's plain
/// defaults (properties only, names as declared). No JSON here goes through reflection: a native build has none.
/// </summary>
[JsonSerializable(typeof(List<CashOutRecord>))]
[JsonSerializable(typeof(List<CardExchangeRecord>))]
[JsonSerializable(typeof(List<BlockSaveRecord>))]
[JsonSerializable(typeof(ShopConfig))]
internal sealed partial class FoundationJsonContext : JsonSerializerContext;
