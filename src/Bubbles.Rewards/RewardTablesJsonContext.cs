using System.Text.Json.Serialization;
using Bubbles.Rewards.SignIn;
using Bubbles.Rewards.TurnTable;

namespace Bubbles.Rewards;

/// <summary>Compiled JSON metadata of the reward screens' tables, read with the serializer's plain defaults.</summary>
[JsonSerializable(typeof(SignInRewardConfig))]
[JsonSerializable(typeof(TurntableTableConfig))]
internal sealed partial class RewardTablesJsonContext : JsonSerializerContext;
