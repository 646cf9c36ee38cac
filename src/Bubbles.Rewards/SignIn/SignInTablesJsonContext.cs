using System.Text.Json.Serialization;

namespace Bubbles.Rewards.SignIn;

/// <summary>Compiled JSON metadata of the sign-in box's table, read with the serializer's plain defaults.</summary>
[JsonSerializable(typeof(SignInRewardConfig))]
internal sealed partial class SignInTablesJsonContext : JsonSerializerContext;
