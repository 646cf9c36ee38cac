using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.SignIn;

namespace Bubbles.RewardSdk.Tests.SignIn;

/// <summary>A sign-in session whose claims wait until the test answers them.</summary>
internal sealed class ScriptedSignInSession : ISignInSession
{
    private (Action Success, Action Fail)? pending;

    public SignInState? State { get; set; }

    public int Clicks { get; private set; }

    public int Claims { get; private set; }

    public bool IsLimitReached() => State is { } s && (s.checkedToday == 1 || s.currentDay > 6);

    public void ReportClaimClick() => Clicks++;

    public void Claim(Action success, Action fail)
    {
        Claims++;
        pending = (success, fail);
    }

    /// <summary>The server took the claim: today is signed, as the controller records it.</summary>
    public void Succeed()
    {
        var (success, _) = pending ?? throw new InvalidOperationException("no claim is waiting");
        pending = null;
        State = State! with { checkedToday = 1 };
        success();
    }

    public void Fail()
    {
        var (_, fail) = pending ?? throw new InvalidOperationException("no claim is waiting");
        pending = null;
        fail();
    }

    public static SignInState Week(int currentDay, int checkedToday, int days = 7) =>
        new(currentDay, checkedToday, Enumerable.Range(1, days).Select(Award).ToArray());

    /// <summary>Cash on odd days, coins on even ones and a big coin prize on the seventh.</summary>
    public static OvAward Award(int day) => day == 7
        ? new OvAward { id = "7", sysCode = "B", amount = 2500 }
        : day % 2 == 1
        ? new OvAward { id = day.ToString(System.Globalization.CultureInfo.InvariantCulture), sysCode = "A", amount = day * 0.1 }
        : new OvAward { id = day.ToString(System.Globalization.CultureInfo.InvariantCulture), sysCode = "B", amount = day * 100 };
}
