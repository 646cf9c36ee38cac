namespace Bubbles.Game.Platform.Host;

/// <summary>Fully qualified names of the host classes the game reaches; settings, read when a bridge is made.</summary>
public static class HostClassNames
{
    public const string DefaultUtilsClassName = "com.bubbles.host.SdkUtils";
    public const string DefaultActivityClassName = "com.bubbles.host.GameActivity";

    /// <summary>The helper class with the SDK's static methods.</summary>
    public static string UtilsClassName { get; set; } = DefaultUtilsClassName;

    /// <summary>The class whose static field "currentActivity" holds the running activity.</summary>
    public static string ActivityClassName { get; set; } = DefaultActivityClassName;

    public static void Reset()
    {
        UtilsClassName = DefaultUtilsClassName;
        ActivityClassName = DefaultActivityClassName;
    }
}
