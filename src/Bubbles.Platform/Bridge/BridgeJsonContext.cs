using System.Text.Json.Serialization;

namespace Bubbles.Platform.Bridge;

/// <summary>Compiled JSON metadata of what the bridges hand the host: texts and string maps, plain defaults.</summary>
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class BridgeJsonContext : JsonSerializerContext;
