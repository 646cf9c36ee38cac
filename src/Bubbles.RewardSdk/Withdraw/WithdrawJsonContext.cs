using System.Text.Json;
using System.Text.Json.Serialization;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Withdraw;

/// <summary>Compiled JSON metadata of the withdrawal form's answers and requests; the records every scene shares come from the SDK's own context.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true)]
[JsonSerializable(typeof(List<OvWithdrawList>))]
[JsonSerializable(typeof(WithdrawAccount[]))]
[JsonSerializable(typeof(OvWithdrawView.ApplyWire))]
[JsonSerializable(typeof(OvWithdrawView.BindWire))]
[JsonSerializable(typeof(OvWithdrawView.EmailWire))]
internal sealed partial class WithdrawJsonContext : JsonSerializerContext
{
    private static JsonSerializerOptions? sdk;

    /// <summary>The SDK's JSON settings over this context, then the shared records (made on first use, after the context's own statics).</summary>
    public static JsonSerializerOptions Sdk => sdk ??= SdkJson.With(Default);
}
