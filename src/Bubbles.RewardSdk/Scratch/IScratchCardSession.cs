using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>What the scratch-card view needs of its scene session, the settlement and the ad player.</summary>
internal interface IScratchCardSession : IFreePlaySession
{
    /// <summary>The prize printed on the current card.</summary>
    OvAward? Config { get; }

    /// <summary>Asks the server for the card's result; on success the settlement is open when <paramref name="success"/> runs.</summary>
    void FinishSession(Action success, Action fail);

    /// <summary>Plays the rewarded video that unlocks a card; its events arrive in order through <paramref name="onEvent"/>.</summary>
    void PlayVideo(string placement, Action<ScratchAdEvent> onEvent);

    /// <summary>Subscribes to, or unsubscribes from, the settlement's close.</summary>
    void AddSettlementClosed(Action handler);

    void RemoveSettlementClosed(Action handler);

    /// <summary>The amount as the SDK writes it.</summary>
    string FormatAmount(double amount);
}
