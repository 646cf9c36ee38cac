using Bubbles.Engine.Core;

namespace Bubbles.Foundation.Singletons;

/// <summary>
/// A scene component that exists once. A live one placed in the scene always wins; otherwise the first
/// access creates an object "Singleton_" + the type name carrying it, which is then kept.
/// </summary>
/// <remarks>A subclass that overrides <see cref="Awake"/> or <see cref="OnDestroy"/> calls the base.</remarks>
public abstract class SingletonBase<T> : Component where T : Component, new()
{
    private static readonly object _lock = new();

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                var world = World.Current;
                // The one awake in this world, when it is the one a search of the scene would find. Every
                // component on an active object is awake, so with two or none awake the scene is searched.
                if (SceneSingletons.Of(world).TheOnly(typeof(T)) is T only && only.GameObject.ActiveInHierarchy
                    && ReferenceEquals(only.GameObject.GetComponent<T>(), only))
                    return only;
                var found = world.FindObjectOfType<T>();
                if (found is not null) return found;
                var holder = new GameObject("Singleton_" + typeof(T).Name);
                return holder.AddComponent<T>();
            }
        }
    }

    protected override void Awake() => SceneSingletons.Of(World).Add(typeof(T), this);

    protected override void OnDestroy() => SceneSingletons.Of(World).Remove(typeof(T), this);
}
