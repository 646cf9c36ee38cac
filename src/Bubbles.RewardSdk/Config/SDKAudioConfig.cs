namespace Bubbles.RewardSdk.Config;

/// <summary>One SDK sound: its name, format and clip.</summary>
internal sealed class SDKAudioConfig
{
    public OvSound name;
    public OvAudioFormat format;
    /// <summary>The clip's resource path, for example "sounds/GameAward".</summary>
    public string clip = "";
}
