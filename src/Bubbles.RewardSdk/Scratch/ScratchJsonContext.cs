using System.Text.Json;
using System.Text.Json.Serialization;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>Compiled JSON metadata of the scratch card's play results; the records every scene shares come from the SDK's own context.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ScratchResultData))]
internal sealed partial class ScratchJsonContext : JsonSerializerContext
{
    private static JsonSerializerOptions? sdk;

    /// <summary>The SDK's JSON settings over this context, then the shared records (made on first use, after the context's own statics).</summary>
    public static JsonSerializerOptions Sdk => sdk ??= SdkJson.With(Default);
}
