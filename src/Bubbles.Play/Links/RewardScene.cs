namespace Bubbles.Play.Links;

/// <summary>The reward scenes a round refers to, numbered as the SDK numbers its scene types.</summary>
public enum RewardScene
{
    None = 0,
    FloatBox = 1,
    BubbleBox = 2,
    PopupBox = 3,
    OfflineBox = 4,
    SignIn = 5,
    Slot = 6,
    Turntable = 7,
    ScratchCard = 8,
    Balance = 12,
    Achievement = 15,
}
