/*
 * Builds an object by reflection through its non-public parameterless constructor, so a singleton
 * such as AndroidManager can keep that constructor private.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Bubbles.Platform.Hx.Extend;

/// <summary>Makes singletons through their non-public parameterless constructor.</summary>
internal static class SingletonFactory
{
    public static T Create<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicConstructors)] T>() where T : class
    {
        var ctor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T).Name);
        // An exception thrown inside the constructor reaches the caller wrapped in a
        // TargetInvocationException.
        return (T)ctor.Invoke(null);
    }
}
