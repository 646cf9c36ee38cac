using System.Globalization;
using Bubbles.Foundation.Singletons;

namespace Bubbles.Foundation.Events;

/// <summary>
/// The game's event bus: named messages with listeners called synchronously, in the order they were added.
/// Listener lists are immutable delegates, so a broadcast calls the list as it stood when it began even if
/// a listener subscribes or unsubscribes meanwhile.
/// </summary>
public sealed class EventCenter : LazySingleton<EventCenter>
{
    private readonly Dictionary<string, Delegate?> eventsDic = new(StringComparer.Ordinal);

    public void AddListener(string name, EventCallback callback)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(callback);
        OnListenerAdding(name, callback);
        eventsDic[name] = Delegate.Combine(eventsDic[name], callback);
    }

    public void RemoveListener(string name, EventCallback callback)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(callback);
        OnListenerRemoving(name, callback);
        // Delegate.Remove takes out the last occurrence, so a listener added twice stays once.
        eventsDic[name] = Delegate.Remove(eventsDic[name], callback);
        OnListenerRemoved(name);
    }

    public void Broadcast(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!eventsDic.TryGetValue(name, out var stored)) return;
        if (stored is not EventCallback callbacks)
            throw new EventCenterException(Format("正在为事件{0}添加不同的参数", name));
        // A throwing listener ends this broadcast and reaches the caller; the frame loop's guard catches it.
        callbacks();
    }

    internal bool HasListeners(string name) => eventsDic.ContainsKey(name);

    private void OnListenerAdding(string name, Delegate callback)
    {
        if (!eventsDic.TryGetValue(name, out var stored))
        {
            eventsDic.Add(name, null);
            return;
        }
        if (stored is not null && stored.GetType() != callback.GetType())
            throw new EventCenterException(Format(
                "正在为事件{0}添加不同类型的委托， 原委托类型为：{1}，正在添加的委托卫星为：{2}",
                name, stored.GetType().Name, callback.GetType().Name));
    }

    private void OnListenerRemoving(string name, Delegate callback)
    {
        if (!eventsDic.TryGetValue(name, out var stored))
            throw new EventCenterException("未添加此事件的委托，委托key为：" + name);
        if (stored is null)
            throw new EventCenterException(Format("事件{0}没有委托", name));
        if (stored.GetType() != callback.GetType())
            throw new EventCenterException(Format(
                "正在为事件{0}移除不同类型的委托， 原委托类型为：{1}，正在添加的委托卫星为：{2}",
                name, stored.GetType().Name, callback.GetType().Name));
    }

    private void OnListenerRemoved(string name)
    {
        if (eventsDic[name] is null) eventsDic.Remove(name);
    }

    private static string Format(string pattern, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, pattern, args);
}
