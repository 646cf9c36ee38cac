using System.Text.Json.Serialization;
using Bubbles.RewardSdk.Achievement;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Wheel;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// Compiled JSON metadata of every record the SDK reads from or writes to the server and the host (login, coins,
/// plays, tasks, withdrawals, event properties). There is no reflection fallback: a record read or written
/// through <see cref="SdkJson"/> must be listed here, or the call fails (in tests as in the native build).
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
[JsonSerializable(typeof(OvCreditCardInfo))]
[JsonSerializable(typeof(OvDailyTaskInfo))]
[JsonSerializable(typeof(WithdrawAccount[]))]
[JsonSerializable(typeof(OvWithdrawView.ApplyWire))]
[JsonSerializable(typeof(OvWithdrawView.BindWire))]
[JsonSerializable(typeof(OvWithdrawView.EmailWire))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class SdkJsonContext : JsonSerializerContext;
