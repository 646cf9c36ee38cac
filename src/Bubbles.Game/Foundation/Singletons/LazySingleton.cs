namespace Bubbles.Game.Foundation.Singletons;

/// <summary>A plain class that exists once, created on first use. Main thread only, so no lock.</summary>
public abstract class LazySingleton<T> where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();
}
