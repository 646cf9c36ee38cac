using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// How the host's answers reach the game: a named method with one text argument, called on every
/// component of an active scene object of a given name. Main thread only.
/// </summary>
public static class HostMessenger
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>Delivers now; returns false (and logs) when the object or the method is missing.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The receiver is a Component, whose annotation keeps the public methods of every component type.")]
    public static bool Send(World world, string objectName, string methodName, string message)
    {
        ArgumentNullException.ThrowIfNull(world);
        var target = world.Find(objectName);
        if (target is null)
        {
            Log.Warning($"host message {methodName}: no object {objectName}");
            return false;
        }
        var delivered = false;
        foreach (var component in target.Components.ToArray())
        {
            var type = component.GetType();
            if (!Methods.TryGetValue((type, methodName), out var method))
                method = Methods.GetOrAdd((type, methodName), type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]));
            if (method is null || !component.IsAlive) continue;
            delivered = true;
            try
            {
                method.Invoke(component, [message]);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                Log.Exception(ex.InnerException, $"{objectName}.{methodName}");
            }
        }
        if (!delivered) Log.Warning($"host message {methodName}: {objectName} has no such method");
        return delivered;
    }
}
