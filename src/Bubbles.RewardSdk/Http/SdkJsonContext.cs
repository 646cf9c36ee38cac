using System.Text.Json.Serialization;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// Compiled JSON metadata of the records the SDK reads from the server and the host (login, coins, plays,
/// tasks), so the first answers after start do not wait for reflection. Other types still fall back to it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true)]
[JsonSerializable(typeof(OvLoginInfo))]
[JsonSerializable(typeof(OvCoinConfig[]))]
[JsonSerializable(typeof(OvCoinConfig))]
[JsonSerializable(typeof(OvCoinInfo))]
[JsonSerializable(typeof(OvScoreChange))]
[JsonSerializable(typeof(PlayResultData))]
[JsonSerializable(typeof(SlotResultData))]
[JsonSerializable(typeof(WheelResultData))]
[JsonSerializable(typeof(ScratchResultData))]
[JsonSerializable(typeof(SignInResultData))]
[JsonSerializable(typeof(BubbleBoxResultData))]
[JsonSerializable(typeof(AchievementResultData))]
[JsonSerializable(typeof(OvDoubleReward))]
[JsonSerializable(typeof(OvInviteInfo))]
[JsonSerializable(typeof(OvCreditCardBills))]
[JsonSerializable(typeof(List<OvWithdrawList>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
internal sealed partial class SdkJsonContext : JsonSerializerContext;
