namespace Bubbles.RewardSdk.SignIn;

/// <summary>What the sign-in view needs of the sign-in scene's session.</summary>
public interface ISignInSession
{
    /// <summary>The calendar of the last start answer; null before the first one.</summary>
    SignInState? State { get; }

    /// <summary>True once today is claimed or the week's seven days are done.</summary>
    bool IsLimitReached();

    /// <summary>Reports the press of the claim button.</summary>
    void ReportClaimClick();

    /// <summary>Claims today's award; exactly one of the callbacks runs when the server has answered.</summary>
    void Claim(Action success, Action fail);
}
