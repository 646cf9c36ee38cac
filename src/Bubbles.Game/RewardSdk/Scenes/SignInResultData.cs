namespace Bubbles.Game.RewardSdk.Scenes;

/// <summary>The sign-in's play result with the calendar state.</summary>
public sealed class SignInResultData : PlayResultData
{
    public OvSignInConfig? config { get; set; }
}
