using System.Text.Json;
using System.Text.Json.Serialization;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>Compiled JSON metadata of the sign-in calendar's play results; the records every scene shares come from the SDK's own context.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true)]
[JsonSerializable(typeof(SignInResultData))]
internal sealed partial class SignInJsonContext : JsonSerializerContext
{
    private static JsonSerializerOptions? sdk;

    /// <summary>The SDK's JSON settings over this context, then the shared records (made on first use, after the context's own statics).</summary>
    public static JsonSerializerOptions Sdk => sdk ??= SdkJson.With(Default);
}
