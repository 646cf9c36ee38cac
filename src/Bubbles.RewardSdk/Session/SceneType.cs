namespace Bubbles.RewardSdk.Session;

/// <summary>
/// The SDK's scenes. 1 to 8, 12 and 15 are reward scenes with a server switch; 9, 10, 11, 13 and 14 are
/// service views (loading, toast, settlement result, log console, ad loading).
/// </summary>
public enum SceneType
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
    Loading = 9,
    Toast = 10,
    Settlement = 11,
    Balance = 12,
    Log = 13,
    AdLoad = 14,
    Achievement = 15,
}
