/*
 * Holds the host's current activity and passes calls to it by method name. The first access to
 * Instance creates the object under a lock and runs Init, which looks the activity up; later
 * accesses return the stored object.
 */
using Bubbles.Foundation.Context;
using Bubbles.Platform.Host;
using Bubbles.Platform.Hx.Extend;

namespace Bubbles.Platform.Hx;

/// <summary>
/// The host's current activity, read once from the activity class's static field "currentActivity";
/// calls its methods by name. Errors of the activity reach the caller.
/// </summary>
internal sealed class AndroidManager
{
    private sealed class State
    {
        public readonly Lock Gate = new();
        public AndroidManager? Instance;
    }

    private static State S => GameContext.Part<State>();

    private IHostActivity? curActivity;

    private AndroidManager() { }

    public static AndroidManager Instance
    {
        get
        {
            var s = S;
            lock (s.Gate)
            {
                if (s.Instance is not null) return s.Instance;
                var made = SingletonFactory.Create<AndroidManager>();
                made.Init();
                // Stored only after Init has succeeded: if it throws, Instance stays null and the
                // next access tries again.
                s.Instance = made;
                return made;
            }
        }
    }

    /// <summary>
    /// The activity is not null here, because Init throws before an instance without one can be
    /// handed out.
    /// </summary>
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
            // A failed lookup then ends in the same InvalidOperationException as a null activity.
            curActivity = null;
        }
        if (curActivity is null) throw new InvalidOperationException("AndroidManger curActivity is null !");
    }
}
