using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bubbles.RewardServer.Settings;

/// <summary>
/// Compiled JSON metadata of the settings file, so reading it at start does not wait for the serializer to
/// inspect the settings types by reflection.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    MaxDepth = 32)]
[JsonSerializable(typeof(ServerSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
