using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Hx.Extend;

/// <summary>
/// A scene-object singleton with a platform object: the first component of type T in the world, or a
/// new one on an object named after the type, initialised once.
/// </summary>
public abstract class MonoSingleton<T, I> : Component where T : MonoSingleton<T, I>, new() where I : class
{
    private sealed class State
    {
        public T? Instance;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The one of the running world, once found or made.</summary>
    protected static T? mInstance { get => S.Instance; set => S.Instance = value; }

    /// <summary>The platform object that does the work.</summary>
    protected I? mInterface;

    public static T Instance
    {
        get
        {
            var s = S;
            // A stored one from a destroyed object no longer counts.
            if (s.Instance is { } kept && kept.IsAlive && ReferenceEquals(kept.World, World.Current)) return kept;
            s.Instance = null;
            var found = World.Current.FindObjectsOfType<T>(includeInactive: true);
            if (found.Count > 0)
            {
                var first = found[0];
                s.Instance = first;
                if (found.Count > 1) Log.Error("More than 1!");
                // One placed in the scene still needs its platform object.
                if (first.mInterface is null && first is IInit placed) placed.init();
                return first;
            }
            var name = typeof(T).Name;
            Log.Info("Instance Name: " + name);
            var holder = World.Current.Find(name) ?? new GameObject(name);
            var made = holder.AddComponent<T>();
            s.Instance = made;
            if (made is IInit init) init.init();
            return made;
        }
    }

    /// <summary>The platform object; set by <c>init</c>.</summary>
    public I? Interface => mInterface;
}
