namespace Bubbles.RewardSdk.Session;

/// <summary>The game service's game codes; on the wire a code is its member name, never its number.</summary>
public enum OvGameCode
{
    None = 0,
    Checkin = 1,
    LuckyWheel = 2,
    LuckyScratch = 3,
    Slot = 4,
    Openbox__offline = 5,
    Openbox__bubble = 6,
    Openbox__popup = 7,
    Openbox__float = 8,
    Balance = 9,
    Achievement = 10,
}
