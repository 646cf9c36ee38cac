using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Singletons;

/// <summary>A plain class that exists once in each world, created on first use.</summary>
public abstract class LazySingleton<T> where T : class, new()
{
    public static T Instance => GameContext.Part<T>();
}
