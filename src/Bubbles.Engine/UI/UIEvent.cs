using Bubbles.Engine.Logging;

namespace Bubbles.Engine.UI;

/// <summary>
/// A list of callbacks raised by a widget. Listeners run in the order added; the list is copied before
/// raising, so listeners may add or remove listeners meanwhile. One that throws is logged and the rest run.
/// </summary>
public class UIEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the last occurrence of the listener; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception ex) { Log.Exception(ex, "UI event listener"); }
        }
    }
}
