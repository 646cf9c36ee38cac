using System.Text.Json;
using System.Text.Json.Serialization;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Coins;

/// <summary>Compiled JSON metadata of the coin ledger's answers; the records the whole SDK shares come from its own context.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true)]
[JsonSerializable(typeof(OvCoinConfig[]))]
[JsonSerializable(typeof(OvCoinConfig))]
[JsonSerializable(typeof(OvCoinInfo))]
[JsonSerializable(typeof(OvScoreChange))]
internal sealed partial class CoinsJsonContext : JsonSerializerContext
{
    private static JsonSerializerOptions? sdk;

    /// <summary>The SDK's JSON settings over this context, then the shared records (made on first use, after the context's own statics).</summary>
    public static JsonSerializerOptions Sdk => sdk ??= SdkJson.With(Default);
}
