namespace Bubbles.Game.Platform.Host;

/// <summary>
/// The game's view of the host application's classes: helper classes by their fully qualified name and
/// the static field "currentActivity" of activity classes. A host installs itself here at start-up.
/// </summary>
public static class HostInterop
{
    public const string CurrentActivityField = "currentActivity";

    private static readonly Dictionary<string, IHostHelper> Classes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<IHostActivity?>> ActivityFields = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static void RegisterClass(string className, IHostHelper helper)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(helper);
        lock (Gate) Classes[className] = helper;
    }

    /// <summary>Makes <paramref name="className"/> expose "currentActivity" as <paramref name="currentActivity"/> answers it.</summary>
    public static void RegisterActivityClass(string className, Func<IHostActivity?> currentActivity)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(currentActivity);
        lock (Gate) ActivityFields[className] = currentActivity;
    }

    /// <summary>The helper class of that name; throws <see cref="HostInteropException"/> when the host has none.</summary>
    public static IHostHelper FindClass(string className)
    {
        lock (Gate)
        {
            if (Classes.TryGetValue(className, out var helper)) return helper;
        }
        throw new HostInteropException($"host class not found: {className}");
    }

    /// <summary>Reads a static field of a host class; only "currentActivity" of activity classes exists.</summary>
    public static IHostActivity? GetStaticField(string className, string fieldName)
    {
        Func<IHostActivity?>? read;
        lock (Gate)
        {
            if (!ActivityFields.TryGetValue(className, out read)) throw new HostInteropException($"host class not found: {className}");
        }
        if (fieldName != CurrentActivityField) throw new HostInteropException($"no static field {fieldName} in {className}");
        return read();
    }

    /// <summary>Forgets every host class (tests, or a host that shuts down).</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Classes.Clear();
            ActivityFields.Clear();
        }
    }
}
