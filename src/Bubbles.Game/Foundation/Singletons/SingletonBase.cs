using Bubbles.Engine.Core;

namespace Bubbles.Game.Foundation.Singletons;

/// <summary>
/// A scene component that exists once. A live one placed in the scene always wins; otherwise the first
/// access creates an object "Singleton_" + the type name carrying it, which is then kept.
/// </summary>
public abstract class SingletonBase<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                // Searched on every access, so a component placed in the scene wins over a stored one.
                _instance = World.Current.FindObjectOfType<T>();
                if (_instance is null)
                {
                    var holder = new GameObject("Singleton_" + typeof(T).Name);
                    _instance = holder.AddComponent<T>();
                }
                return _instance;
            }
        }
    }
}
