using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Game.Platform.Hx.Extend;

/// <summary>
/// A scene-object singleton with a platform object: the first component of type T in the world, or a
/// new one on an object named after the type, initialised once.
/// </summary>
public abstract class MonoSingleton<T, I> : Component where T : MonoSingleton<T, I>, new() where I : class
{
    protected static T? mInstance;

    /// <summary>The platform object that does the work.</summary>
    protected I? mInterface;

    public static T Instance
    {
        get
        {
            // A stored one from a destroyed object or an earlier world no longer counts.
            if (mInstance is not null && mInstance.IsAlive && ReferenceEquals(mInstance.World, World.Current)) return mInstance;
            mInstance = null;
            var found = World.Current.FindObjectsOfType<T>(includeInactive: true);
            if (found.Count > 0)
            {
                mInstance = found[0];
                if (found.Count > 1) Log.Error("More than 1!");
                // One placed in the scene still needs its platform object.
                if (mInstance.mInterface is null && mInstance is IInit placed) placed.init();
                return mInstance;
            }
            var name = typeof(T).Name;
            Log.Info("Instance Name: " + name);
            var holder = World.Current.Find(name) ?? new GameObject(name);
            mInstance = holder.AddComponent<T>();
            if (mInstance is IInit init) init.init();
            return mInstance;
        }
    }

    /// <summary>The platform object; set by <c>init</c>.</summary>
    public I? Interface => mInterface;
}
