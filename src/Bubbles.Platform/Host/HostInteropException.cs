namespace Bubbles.Platform.Host;

/// <summary>A host class, field or method that is not there, or a call the host refused.</summary>
public sealed class HostInteropException : Exception
{
    public HostInteropException(string message) : base(message) { }

    public HostInteropException(string message, Exception inner) : base(message, inner) { }
}
