using System.Text.Json.Serialization;
using Bubbles.Foundation.Data;

namespace Bubbles.Desktop.DevTools;

/// <summary>Compiled JSON metadata of what the developer tools write into preferences, in the game's own form.</summary>
[JsonSerializable(typeof(List<CardExchangeRecord>))]
internal sealed partial class DevJsonContext : JsonSerializerContext;
