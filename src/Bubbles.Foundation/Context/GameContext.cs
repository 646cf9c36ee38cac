using Bubbles.Engine.Core;

namespace Bubbles.Foundation.Context;

/// <summary>
/// The game's state for one world. Classes that keep process-wide names (<c>X.Instance</c>, <c>X.Hook</c>)
/// keep their state in a part of this context and forward to it, so a new world starts from fresh state and
/// nothing carries over from one world to the next.
/// </summary>
/// <remarks>
/// A part is any class with a parameterless constructor, created on first use; a holder usually keeps its own
/// private nested <c>State</c> class as its part. The lock matters only while the desktop builds the scene on
/// a worker thread as the window opens.
/// </remarks>
public sealed class GameContext
{
    private readonly Dictionary<Type, object> _parts = [];

    public static GameContext Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        lock (world)
        {
            var context = world.GetService<GameContext>();
            if (context is null)
            {
                context = new GameContext();
                world.SetService(context);
            }
            return context;
        }
    }

    /// <summary>The context of the running world.</summary>
    public static GameContext Current => Of(World.Current);

    /// <summary>The part <typeparamref name="T"/> of the running world, created on first use.</summary>
    public static T Part<T>() where T : class, new() => Current.Get<T>();

    public T Get<T>() where T : class, new()
    {
        lock (_parts)
        {
            if (_parts.TryGetValue(typeof(T), out var part)) return (T)part;
            var created = new T();
            _parts[typeof(T)] = created;
            return created;
        }
    }

    /// <summary>Puts a ready-made part in place (the composition root and tests use it for overrides).</summary>
    public void Set<T>(T part) where T : class
    {
        ArgumentNullException.ThrowIfNull(part);
        lock (_parts) _parts[typeof(T)] = part;
    }
}
