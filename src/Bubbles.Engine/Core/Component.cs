using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Timing;

namespace Bubbles.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="Core.GameObject"/>. Lifecycle: <see cref="Awake"/> once when the object
/// is first active (synchronously inside AddComponent or Instantiate for an active object);
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> on every activation change; <see cref="Start"/> once before
/// the first <see cref="Update"/>; <see cref="LateUpdate"/> after all updates and tweens;
/// <see cref="OnDestroy"/> when destroyed (only if it was awoken).
/// Routines and invokes find their methods by name, the frame loop looks for overridden hooks and cloning copies
/// fields, so every component type keeps its methods and fields in a trimmed (native) build.
/// </summary>
[DynamicallyAccessedMembers(ComponentMembers)]
public abstract class Component
{
    /// <summary>What reflection reads of every component type: methods by name, and fields to clone.</summary>
    internal const DynamicallyAccessedMemberTypes ComponentMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods |
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal bool Destroyed;
    // Destroy was called on this component; it goes at the end of the frame.
    internal bool PendingDestroy;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal List<Coroutine>? Routines;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    /// <summary>A disabled component gets no updates; its object stays active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Destroyed || GameObject is null || !GameObject.ActiveInHierarchy) return;
            if (value) GameObject.World.ActivateComponent(this);
            else GameObject.World.DeactivateComponent(this, stopRoutines: false);
        }
    }

    public bool IsActiveAndEnabled => Live;

    /// <summary>False once destroyed or marked for destruction; guards late callbacks.</summary>
    public bool IsAlive => !Destroyed && GameObject is not null && GameObject.IsAlive;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Called on a fresh clone after its fields were copied and references remapped.</summary>
    protected virtual void OnCloned(Component original) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallOnCloned(Component original) => OnCloned(original);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component. It ends when the object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of that name (no argument, or one), so it can be stopped by name.</summary>
    public Coroutine StartCoroutine(string methodName, object? argument = null)
    {
        var routine = InvokeRoutineMethod(methodName, argument);
        if (routine is null) return Coroutine.Finished(this, methodName);
        return World.Routines.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) World.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component started under that method name.</summary>
    public void StopCoroutine(string methodName) => World.Routines.StopByName(this, methodName);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls the named method after a delay in scaled seconds, unless the component is gone by then.</summary>
    public void Invoke(string methodName, float delay) => World.Timers.After(delay, () => CallByName(methodName), this, tag: methodName);

    public void InvokeRepeating(string methodName, float delay, float rate) =>
        World.Timers.Every(delay, rate, () => CallByName(methodName), this, tag: methodName);

    public void CancelInvoke(string? methodName = null) => World.Timers.CancelOwned(this, methodName);

    public bool IsInvoking(string methodName) => World.Timers.HasOwned(this, methodName);

    private void CallByName(string methodName)
    {
        var method = FindMethod(methodName);
        if (method is null) { Log.Warning($"{GetType().Name} has no method '{methodName}' to invoke."); return; }
        method.Invoke(this, method.GetParameters().Length == 0 ? null : [null]);
    }

    private IEnumerator? InvokeRoutineMethod(string methodName, object? argument)
    {
        var method = FindMethod(methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: {GetType().Name} has no such routine method.");
            return null;
        }
        var parameters = method.GetParameters();
        var args = parameters.Length switch { 0 => null, 1 => new[] { argument }, _ => null };
        if (parameters.Length > 1)
        {
            Log.Error($"Coroutine '{methodName}' takes more than one argument.");
            return null;
        }
        return (IEnumerator?)method.Invoke(this, args);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every type of the walk derives from Component, whose annotation keeps the methods and fields of each derived type, private ones included.")]
    private MethodInfo? FindMethod(string name)
    {
        for (var type = GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (method is not null && method.GetParameters().Length <= 1) return method;
        }
        return null;
    }

    internal Component CloneRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy.Awoken = false;
        copy.Started = false;
        copy.Live = false;
        copy.Destroyed = false;
        copy.PendingDestroy = false;
        copy.UpdateSlot = -1;
        copy.LateUpdateSlot = -1;
        copy.Routines = null;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
