using Bubbles.Game.Platform.Hx.Extend;
using Bubbles.Game.Platform.Host;

namespace Bubbles.Game.Platform.Hx;

/// <summary>
/// The host's current activity, read once from the activity class's static field "currentActivity";
/// calls its methods by name. Errors of the activity reach the caller.
/// </summary>
public sealed class AndroidManager
{
    private static readonly Lock Gate = new();
    private static AndroidManager? instance;

    private IHostActivity? curActivity;

    private AndroidManager() { }

    public static AndroidManager Instance
    {
        get
        {
            lock (Gate)
            {
                if (instance is not null) return instance;
                var made = SingletonFactory.Create<AndroidManager>();
                made.Init();
                instance = made;
                return instance;
            }
        }
    }

    /// <summary>Forgets the activity so the next use reads it again (tests, a new host).</summary>
    public static void Reset()
    {
        lock (Gate) instance = null;
    }

    public void Call(string methodName, params object?[] args) => curActivity!.Call(methodName, args);

    public T Call<T>(string methodName, params object?[] args) => curActivity!.Call<T>(methodName, args);

    private void Init()
    {
        try
        {
            curActivity = HostInterop.GetStaticField(HostClassNames.ActivityClassName, HostInterop.CurrentActivityField);
        }
        catch (HostInteropException)
        {
            curActivity = null;
        }
        if (curActivity is null) throw new InvalidOperationException("AndroidManger curActivity is null !");
    }
}
