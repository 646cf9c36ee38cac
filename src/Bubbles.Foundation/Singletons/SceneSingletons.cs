using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Singletons;

/// <summary>
/// The scene singletons of one world, registered as they wake and forgotten as they are destroyed, so that
/// finding the one of a type does not search the scene.
/// </summary>
internal sealed class SceneSingletons
{
    private readonly Dictionary<Type, List<Component>> _awake = [];

    public static SceneSingletons Of(World world) => GameContext.Of(world).Get<SceneSingletons>();

    public void Add(Type type, Component component)
    {
        if (!_awake.TryGetValue(type, out var list)) _awake[type] = list = [];
        list.Add(component);
    }

    public void Remove(Type type, Component component)
    {
        if (_awake.TryGetValue(type, out var list)) list.Remove(component);
    }

    /// <summary>The awake component of <paramref name="type"/> when there is exactly one, else null.</summary>
    public Component? TheOnly(Type type) => _awake.TryGetValue(type, out var list) && list.Count == 1 ? list[0] : null;
}
