namespace Bubbles.RewardSdk.Scenes;

/// <summary>The sign-in's play result with the calendar state.</summary>
internal sealed class SignInResultData : PlayResultData
{
    public OvSignInConfig? config { get; set; }
}
