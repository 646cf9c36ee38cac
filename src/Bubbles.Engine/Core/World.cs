using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Threading;
using Bubbles.Engine.Timing;
using Bubbles.Engine.Tweening;

namespace Bubbles.Engine.Core;

/// <summary>
/// Everything one running game owns: its objects, clock, routines, tweens, timers, preferences and resources.
/// One frame (<see cref="Step"/>) runs, in this order: time advance; main-thread work and queued logs;
/// input systems; fixed systems (physics); delayed calls; routines; pre-update systems; Start of new components,
/// then Update; tweens; LateUpdate; post-late systems (layout, draw list); end of frame (end-of-frame
/// routines, destruction of objects marked during the frame, preference write-back). Every callback is
/// guarded: an exception is logged with its stack and the frame carries on.
/// </summary>
public sealed class World : IDisposable
{
    // The world of the calling flow (a thread and the async work it starts), so worlds on different test
    // threads live side by side; a flow without one of its own (a thread the host started before the world
    // existed) gets the world made last.
    private static readonly AsyncLocal<World?> FlowCurrent = new();
    private static volatile World? _last;

    private readonly List<Component?> _updates = [];
    private readonly List<Component?> _lateUpdates = [];
    private int _updateHoles;
    private int _lateHoles;
    private readonly List<Component> _startQueue = [];
    private readonly List<object> _destroyQueue = [];
    private readonly Dictionary<FrameStage, List<Action>> _systems = [];
    private readonly Dictionary<Type, object> _services = [];
    private bool _disposed;
    private int _hierarchyVersion;
    private readonly LogScope _log;

    internal readonly List<Transform> RootList = [];

    public World(IPreferences? preferences = null, ResourceStore? resources = null, TimeProvider? clock = null, IRandomSource? random = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        Resources = resources ?? ResourceStore.NextToExecutable();
        Clock = clock ?? TimeProvider.System;
        Random = random ?? new SystemRandomSource();
        Routines = new RoutineScheduler(this);
        Timers = new TimerService(this);
        Tweens = new TweenRunner(this);
        _log = Log.EnsureScope();
        _log.MainThreadId = Environment.CurrentManagedThreadId;
        Current = this;
    }

    /// <summary>
    /// The world the calling code runs in: the one made, stepped or set last on this flow, else the world made
    /// last. A disposed world stays current on its flow, so late clean-up never reaches another flow's world.
    /// </summary>
    public static World Current
    {
        get => FlowCurrent.Value ?? _last ?? throw new InvalidOperationException("No world is running; create one with new World().");
        set
        {
            FlowCurrent.Value = value;
            _last = value;
        }
    }

    public static bool HasCurrent => FlowCurrent.Value is { } own ? !own._disposed : _last is not null;

    public GameTime Time { get; } = new();

    public IPreferences Preferences { get; set; }

    public ResourceStore Resources { get; set; }

    /// <summary>Wall clock for dates and day resets; replace it in tests.</summary>
    public TimeProvider Clock { get; set; }

    public IRandomSource Random { get; set; }

    public RoutineScheduler Routines { get; }

    public TimerService Timers { get; }

    public TweenRunner Tweens { get; }

    public MainThreadDispatcher Dispatcher { get; } = new();

    public ApplicationEvents Application { get; } = new();

    public IReadOnlyList<Transform> Roots => RootList;

    /// <summary>Grows when objects are added, removed, reparented or reordered.</summary>
    public int HierarchyVersion => _hierarchyVersion;

    internal void NoteHierarchyChanged() => _hierarchyVersion++;

    /// <summary>Registers engine-wide work (input, physics, layout) to run at a stage of every frame.</summary>
    public void AddSystem(FrameStage stage, Action step)
    {
        if (!_systems.TryGetValue(stage, out var list)) _systems[stage] = list = [];
        list.Add(step);
    }

    public void RemoveSystem(FrameStage stage, Action step)
    {
        if (_systems.TryGetValue(stage, out var list)) list.Remove(step);
    }

    /// <summary>Shared services of the world (physics, UI root, audio); one instance per type.</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Setting a flow's value costs an allocation, so only when it changes.
        if (!ReferenceEquals(FlowCurrent.Value, this)) FlowCurrent.Value = this;
        // The thread that steps the world delivers its log lines.
        _log.MainThreadId = Environment.CurrentManagedThreadId;
        Time.Advance(realSeconds);
        Dispatcher.Drain();
        _log.Drain();
        RunSystems(FrameStage.Input);
        RunSystems(FrameStage.Fixed);
        Timers.Tick();
        Routines.Tick();
        RunSystems(FrameStage.PreUpdate);
        RunStarts();
        RunUpdates(_updates, late: false);
        Tweens.Tick();
        RunUpdates(_lateUpdates, late: true);
        RunSystems(FrameStage.PostLateUpdate);
        Routines.TickEndOfFrame();
        ProcessDestroyQueue();
        if (Preferences is FilePreferences file) file.Tick();
    }

    private void RunSystems(FrameStage stage)
    {
        if (!_systems.TryGetValue(stage, out var list)) return;
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception ex) { Log.Exception(ex, $"{stage} system"); }
        }
    }

    private void RunStarts()
    {
        for (var guard = 0; _startQueue.Count > 0 && guard < 16; guard++)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var c in batch)
            {
                // One marked for destruction before its first frame never starts (nor updates).
                if (!c.Live || c.Started || !c.IsAlive || c.PendingDestroy) continue;
                c.Started = true;
                Guard(c, static x => x.CallStart(), "Start");
            }
        }
    }

    private void RunUpdates(List<Component?> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started) continue;
            if (late) Guard(c, static x => x.CallLateUpdate(), "LateUpdate");
            else Guard(c, static x => x.CallUpdate(), "Update");
        }
        if (late ? _lateHoles > 32 : _updateHoles > 32) Compact(list, late);
    }

    private void Compact(List<Component?> list, bool late)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c is null) continue;
            list[w] = c;
            if (late) c.LateUpdateSlot = w; else c.UpdateSlot = w;
            w++;
        }
        list.RemoveRange(w, list.Count - w);
        if (late) _lateHoles = 0; else _updateHoles = 0;
    }

    internal static void Guard(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception ex) { Log.Exception(ex, $"{c.GetType().Name}.{what} on '{c.GameObject?.Name}'"); }
    }

    internal void ActivateComponent(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.CallAwake(), "Awake");
            // Awake may have deactivated or destroyed the object.
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.Live || c is Transform) return;
        c.Live = true;
        Guard(c, static x => x.CallOnEnable(), "OnEnable");
        if (!c.Live) return;
        var hooks = ComponentHooks.Of(c.GetType());
        if (hooks.HasUpdate && c.UpdateSlot < 0) { c.UpdateSlot = _updates.Count; _updates.Add(c); }
        if (hooks.HasLateUpdate && c.LateUpdateSlot < 0) { c.LateUpdateSlot = _lateUpdates.Count; _lateUpdates.Add(c); }
        if (!c.Started) _startQueue.Add(c);
    }

    internal void DeactivateComponent(Component c, bool stopRoutines)
    {
        if (stopRoutines) Routines.StopAll(c);
        if (!c.Live || c is Transform) return;
        c.Live = false;
        if (c.UpdateSlot >= 0) { _updates[c.UpdateSlot] = null; c.UpdateSlot = -1; _updateHoles++; }
        if (c.LateUpdateSlot >= 0) { _lateUpdates[c.LateUpdateSlot] = null; c.LateUpdateSlot = -1; _lateHoles++; }
        Guard(c, static x => x.CallOnDisable(), "OnDisable");
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    private void ProcessDestroyQueue()
    {
        for (var guard = 0; _destroyQueue.Count > 0 && guard < 16; guard++)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyComponentNow(c);
            }
        }
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsPendingDestroy = true;
        if (go.ActiveInHierarchy)
        {
            go.SetActive(false);
        }
        DestroySubtree(go);
        var t = go.Transform;
        if (t.ParentField is null) RootList.Remove(t);
        else t.ParentField.ChildList.Remove(t);
        t.ParentField = null;
        NoteHierarchyChanged();
    }

    private void DestroySubtree(GameObject go)
    {
        foreach (var child in go.Transform.ChildList.ToArray()) DestroySubtree(child.GameObject);
        foreach (var c in go.ComponentList.ToArray())
        {
            Routines.StopAll(c);
            Timers.CancelOwned(c, null);
            if (c.Awoken && c is not Transform) Guard(c, static x => x.CallOnDestroy(), "OnDestroy");
            c.Destroyed = true;
        }
        go.IsDestroyed = true;
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        DeactivateComponent(c, stopRoutines: true);
        Timers.CancelOwned(c, null);
        if (c.Awoken) Guard(c, static x => x.CallOnDestroy(), "OnDestroy");
        c.Destroyed = true;
        c.GameObject.ComponentList.Remove(c);
    }

    /// <summary>Finds an active object by name, or by a slash path from a root.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var trimmed = nameOrPath.TrimStart('/');
            var slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var root in RootList)
            {
                if (root.GameObject.Name != rootName) continue;
                var found = slash < 0 ? root : root.Find(trimmed[(slash + 1)..]);
                if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
            return null;
        }
        foreach (var root in RootList)
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindActive(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.ChildList)
        {
            var found = FindActive(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first live component of a type anywhere in the world.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            var found = root.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in RootList) list.AddRange(root.GameObject.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>Tells every live component about a pause (minimised window) or resume.</summary>
    public void NotifyPause(bool paused)
    {
        Application.RaisePause(paused);
        Broadcast(c => c.CallOnApplicationPause(paused), "OnApplicationPause");
    }

    public void NotifyFocus(bool focused)
    {
        Application.RaiseFocus(focused);
        Broadcast(c => c.CallOnApplicationFocus(focused), "OnApplicationFocus");
    }

    /// <summary>Runs the quit hooks and writes preferences; the host calls this once before closing.</summary>
    public void NotifyQuit()
    {
        Application.RaiseQuit();
        Broadcast(c => c.CallOnApplicationQuit(), "OnApplicationQuit");
        Preferences.Save();
    }

    private void Broadcast(Action<Component> call, string what)
    {
        foreach (var c in FindObjectsOfType<Component>())
            if (c.Live) Guard(c, call, what);
    }

    public void Dispose()
    {
        if (_disposed) return;
        foreach (var root in RootList.ToArray()) DestroyNow(root.GameObject);
        Tweens.KillAll();
        Preferences.Save();
        _disposed = true;
        if (_last == this) _last = null;
    }

    /// <summary>Which lifecycle hooks a component type overrides, so empty ones cost nothing per frame.</summary>
    private sealed class ComponentHooks
    {
        private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

        public bool HasUpdate { get; private init; }
        public bool HasLateUpdate { get; private init; }

        public static ComponentHooks Of([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type)
        {
            if (Cache.TryGetValue(type, out var hooks)) return hooks;
            return Cache.GetOrAdd(type, new ComponentHooks
            {
                HasUpdate = Overrides(type, "Update"),
                HasLateUpdate = Overrides(type, "LateUpdate"),
            });
        }

        private static bool Overrides([DynamicallyAccessedMembers(Component.ComponentMembers)] Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }
}
