using System.Text.Json;
using System.Text.Json.Serialization;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.CreditCard;

/// <summary>Compiled JSON metadata of the virtual card's answers; the records every scene shares come from the SDK's own context.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true)]
[JsonSerializable(typeof(OvCreditCardBills))]
[JsonSerializable(typeof(OvCreditCardInfo))]
internal sealed partial class CreditCardJsonContext : JsonSerializerContext
{
    private static JsonSerializerOptions? sdk;

    /// <summary>The SDK's JSON settings over this context, then the shared records (made on first use, after the context's own statics).</summary>
    public static JsonSerializerOptions Sdk => sdk ??= SdkJson.With(Default);
}
