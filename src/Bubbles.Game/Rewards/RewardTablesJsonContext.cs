using System.Text.Json.Serialization;
using Bubbles.Game.Rewards.SignIn;
using Bubbles.Game.Rewards.TurnTable;

namespace Bubbles.Game.Rewards;

/// <summary>Compiled JSON metadata of the reward screens' tables, read with the serializer's plain defaults.</summary>
[JsonSerializable(typeof(SignInRewardConfig))]
[JsonSerializable(typeof(TurntableTableConfig))]
internal sealed partial class RewardTablesJsonContext : JsonSerializerContext;
