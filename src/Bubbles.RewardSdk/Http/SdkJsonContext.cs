using System.Text.Json.Serialization;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// Compiled JSON metadata of the records the whole SDK shares with the server and the host (login, the plays'
/// common result and doubling, event properties). Each feature lists its own records in a context of its
/// own, chained before this one (<see cref="SdkJson.With"/>). There is no reflection fallback: a record read or
/// written must be in the chain, or the call fails (in tests as in the native build).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true)]
[JsonSerializable(typeof(OvLoginInfo))]
[JsonSerializable(typeof(PlayResultData))]
[JsonSerializable(typeof(OvDoubleReward))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class SdkJsonContext : JsonSerializerContext;
