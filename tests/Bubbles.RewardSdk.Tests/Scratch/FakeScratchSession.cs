/*
 * Stores the callbacks a scratch view hands to its session instead of acting on them. The view
 * asks for a finish or a video, and the test later invokes the stored Success, Fail or video event
 * itself; settlement-closed handlers run through CloseSettlement.
 */
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Scratch;

namespace Bubbles.RewardSdk.Tests.Scratch;

/// <summary>A scene session the test steers: finishes and ad events are answered by hand.</summary>
internal sealed class FakeScratchSession : IScratchCardSession
{
    private readonly List<Action> closed = [];

    public OvAward? Config { get; set; } = new() { sysCode = "B", amount = 1500 };
    public OvAdLimits? Ads { get; set; } = new() { levelMax = 10, levelMaxPerRound = 3, currentLevel = 0 };
    public List<(Action Success, Action Fail)> Finishes { get; } = [];
    public List<Action<ScratchAdEvent>> Videos { get; } = [];
    public int ClosedHandlers => closed.Count;

    /// <summary>
    /// Without limits the session counts as not used up.
    /// </summary>
    public bool IsLimitReached() => Ads is { } ads && ads.currentLevel >= ads.levelMax;
    public bool HasVideo() => Ads is { video: 1 };
    public void FinishSession(Action success, Action fail) => Finishes.Add((success, fail));
    public void PlayVideo(string placement, Action<ScratchAdEvent> onEvent) => Videos.Add(onEvent);
    public void AddSettlementClosed(Action handler) => closed.Add(handler);
    public void RemoveSettlementClosed(Action handler) => closed.Remove(handler);
    public string FormatAmount(double amount) => amount.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Plays one card's server round: answers the finish, then closes the settlement.</summary>
    public void CloseSettlement()
    {
        // Only the closed handlers run here; the finish is answered through Finishes. The copy
        // lets a handler remove itself during the loop.
        foreach (var h in closed.ToArray()) h();
    }
}
