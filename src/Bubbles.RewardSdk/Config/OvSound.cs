namespace Bubbles.RewardSdk.Config;

/// <summary>The SDK's own sounds; the member names are the sound names.</summary>
public enum OvSound
{
    GameAward = 0,
    GameCancel = 1,
    GameEnsure = 2,
    GameScratchComplete = 3,
    GameScratching = 4,
    GameSettle = 5,
    GameSlotStop = 6,
    GameWheel = 7,
}
