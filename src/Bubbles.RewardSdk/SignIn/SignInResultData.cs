using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>The sign-in's play result with the calendar state.</summary>
internal sealed class SignInResultData : PlayResultData
{
    public OvSignInConfig? config { get; set; }
}
