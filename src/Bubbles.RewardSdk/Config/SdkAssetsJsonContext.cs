using System.Text.Json.Serialization;

namespace Bubbles.RewardSdk.Config;

/// <summary>Compiled JSON metadata of the SDK's configuration assets, read at start.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(SDKConfig))]
[JsonSerializable(typeof(SDKResConfig))]
[JsonSerializable(typeof(SDKCommonResConfig))]
[JsonSerializable(typeof(SDKExtendsResConfig))]
[JsonSerializable(typeof(LoginConfig))]
[JsonSerializable(typeof(SDKExtendsShareConfig))]
internal sealed partial class SdkAssetsJsonContext : JsonSerializerContext;
