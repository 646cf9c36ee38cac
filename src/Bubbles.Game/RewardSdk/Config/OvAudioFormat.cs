namespace Bubbles.Game.RewardSdk.Config;

/// <summary>The file format an SDK sound was delivered in.</summary>
public enum OvAudioFormat
{
    mp3 = 0,
    ogg = 1,
}
