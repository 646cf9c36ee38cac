namespace Bubbles.Platform.Host;

/// <summary>The host's current activity: instance methods called by name, with or without a typed result.</summary>
public interface IHostActivity
{
    void Call(string methodName, params object?[] args);

    T Call<T>(string methodName, params object?[] args);
}
