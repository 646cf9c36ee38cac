using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Host;

/// <summary>
/// The game's view of the host application's classes: helper classes by their fully qualified name and
/// the static field "currentActivity" of activity classes. A host installs itself here at start-up.
/// </summary>
public static class HostInterop
{
    public const string CurrentActivityField = "currentActivity";

    private sealed class State
    {
        public readonly Dictionary<string, IHostHelper> Classes = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Func<IHostActivity?>> ActivityFields = new(StringComparer.Ordinal);
        public readonly Lock Gate = new();
    }

    private static State S => GameContext.Part<State>();

    public static void RegisterClass(string className, IHostHelper helper)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(helper);
        var s = S;
        lock (s.Gate) s.Classes[className] = helper;
    }

    /// <summary>Makes <paramref name="className"/> expose "currentActivity" as <paramref name="currentActivity"/> answers it.</summary>
    public static void RegisterActivityClass(string className, Func<IHostActivity?> currentActivity)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(currentActivity);
        var s = S;
        lock (s.Gate) s.ActivityFields[className] = currentActivity;
    }

    /// <summary>The helper class of that name; throws <see cref="HostInteropException"/> when the host has none.</summary>
    public static IHostHelper FindClass(string className)
    {
        var s = S;
        lock (s.Gate)
        {
            if (s.Classes.TryGetValue(className, out var helper)) return helper;
        }
        throw new HostInteropException($"host class not found: {className}");
    }

    /// <summary>Reads a static field of a host class; only "currentActivity" of activity classes exists.</summary>
    public static IHostActivity? GetStaticField(string className, string fieldName)
    {
        Func<IHostActivity?>? read;
        var s = S;
        lock (s.Gate)
        {
            if (!s.ActivityFields.TryGetValue(className, out read)) throw new HostInteropException($"host class not found: {className}");
        }
        if (fieldName != CurrentActivityField) throw new HostInteropException($"no static field {fieldName} in {className}");
        return read();
    }
}
