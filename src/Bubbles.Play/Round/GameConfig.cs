using Bubbles.Foundation.Singletons;

namespace Bubbles.Play.Round;

/// <summary>Process-wide switches of the game.</summary>
public sealed class GameConfig : SingletonBase<GameConfig>
{
    /// <summary>Cash features on: cash bubbles show the cash picture and pay out. Only the test box sets it.</summary>
    public bool bOpen { get; set; }
    public string inviteCode { get; set; } = "";
    public bool bHaveAD { get; set; } = true;

    /// <summary>A pausing box is open: taps are ignored and the timed countdown waits.</summary>
    public bool isPause { get; set; }
    public bool reGame { get; set; }
    public bool RewardedUser { get; set; }
    public GameMode CurGameMode { get; set; } = GameMode.TimeMode;
    public bool bExamine { get; set; } = true;
    public long ServerTime { get; set; }
    public long RegisterTime { get; set; }
    public long startTime { get; set; }
    public int RedPacketTime { get; set; } = 90;
    public int OnLineGiftTime { get; set; } = 60;
    public bool bGetLevelReward { get; set; } = true;
    public bool bShow { get; set; }

    /// <summary>The server's switch for the balance scene.</summary>
    public int Balance { get; set; }
}
