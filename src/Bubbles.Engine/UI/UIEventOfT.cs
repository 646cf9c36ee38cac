/*
 * Keeps callbacks in the order added and calls each with the raised value; a callback added twice
 * runs twice, and removal drops only its latest entry.
 */
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.UI;

/// <summary>A list of callbacks with one argument (a toggle's state, a chosen index, a text).</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        // The copy lets a listener add or remove others mid-raise; such changes count from the
        // next raise.
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception ex) { Log.Exception(ex, "UI event listener"); }
        }
    }
}
