namespace Bubbles.RewardSdk.Config;

/// <summary>The file format an SDK sound was delivered in.</summary>
internal enum OvAudioFormat
{
    mp3 = 0,
    ogg = 1,
}
