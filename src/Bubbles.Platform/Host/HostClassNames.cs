using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Host;

/// <summary>Fully qualified names of the host classes the game reaches; settings, read when a bridge is made.</summary>
public static class HostClassNames
{
    public const string DefaultUtilsClassName = "com.bubbles.host.SdkUtils";
    public const string DefaultActivityClassName = "com.bubbles.host.GameActivity";

    private sealed class State
    {
        public string UtilsClassName = DefaultUtilsClassName;
        public string ActivityClassName = DefaultActivityClassName;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The helper class with the SDK's static methods.</summary>
    public static string UtilsClassName { get => S.UtilsClassName; set => S.UtilsClassName = value; }

    /// <summary>The class whose static field "currentActivity" holds the running activity.</summary>
    public static string ActivityClassName { get => S.ActivityClassName; set => S.ActivityClassName = value; }
}
