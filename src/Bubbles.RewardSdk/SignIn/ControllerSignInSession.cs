/*
 * Adapts OvSignInController to the ISignInSession the sign-in view uses; it keeps no state and
 * looks the controller up on each call, so one shared instance is enough.
 */
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>The sign-in view's session through the sign-in scene controller.</summary>
internal sealed class ControllerSignInSession : ISignInSession
{
    public static ControllerSignInSession Instance { get; } = new();

    /// <summary>
    /// Null while the controller has no config; missing awards become an empty collection.
    /// </summary>
    public SignInState? State =>
        OvSignInController.Instance.config is { } c ? new SignInState(c.currentDay, c.checkedToday, c.awards ?? []) : null;

    public bool IsLimitReached() => OvSignInController.Instance.IsLimitReached();

    public void ReportClaimClick() => OvSignInController.Instance.ReportEvent_spinClick();

    public void Claim(Action success, Action fail) => OvSignInController.Instance.FinishSession(success, fail);
}
