namespace Bubbles.Platform.Host;

/// <summary>
/// The host application's helper class: static methods called by name with an argument list. A method
/// that takes a callback id answers later through the "SDKGaming" object; none answers inside the call.
/// A call that the host cannot serve raises an exception.
/// </summary>
public interface IHostHelper
{
    void CallStatic(string methodName, params object?[] args);
}
