/*
 * Keeps a scene object's components, its place in the transform tree and its active state, and
 * offers lookup, cloning and destruction on top of them. An object's own flag and its parent's
 * state combine into a cached hierarchy flag; a change of that flag activates or deactivates the
 * components through the world, then passes down to the children. The transform is itself a
 * component, so replacing it must keep the component list, the tree links and the sibling lists in
 * step. Deferred destruction marks the target and queues it with the world, while the immediate
 * form runs at once.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Bubbles.Engine.Core;

/// <summary>
/// A scene object: a name, an active flag, a transform, and components. New objects are roots of the
/// current world until given a parent.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> ComponentList = [];
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of the own flag and the parent's cached flag. RefreshActiveInHierarchy must
    /// run after either changes, or the hooks and this value fall out of step.
    /// </summary>
    private bool _activeInHierarchy;

    public GameObject(string name = "GameObject") : this(name, World.Current, new Transform()) { }

    /// <summary>Creates an object whose transform is of a given kind (a UI rect, for instance).</summary>
    public static GameObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new()
    {
        var go = new GameObject(name, World.Current, new TTransform());
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// With register false the object joins no root list and stays inactive in the hierarchy, so
    /// components added to it are not activated yet.
    /// </summary>
    internal GameObject(string name, World world, Transform transform, bool register = true)
    {
        Name = name;
        World = world;
        Transform = transform;
        transform.GameObject = this;
        // The transform goes in first, so it is found by component lookups like any other
        // component.
        ComponentList.Add(transform);
        if (register)
        {
            world.RootList.Add(transform);
            world.NoteHierarchyChanged();
            _activeInHierarchy = true;
            transform.Awoken = true;
            transform.Live = true;
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public World World { get; }

    public Transform Transform { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by Destroy until the end of the frame, when the object really goes.</summary>
    public bool IsPendingDestroy { get; internal set; }

    /// <summary>False once destroyed or marked for destruction.</summary>
    public bool IsAlive => !IsDestroyed && !IsPendingDestroy;

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>True when the object (or component) is there and not destroyed or marked for destruction.</summary>
    public static bool IsLive(object? thing) => thing switch
    {
        null => false,
        GameObject go => go.IsAlive,
        Component c => c.IsAlive,
        _ => true,
    };

    internal void InitActiveSelf(bool value) => _activeSelf = value;

    /// <summary>Wakes a fresh copy: creation and enable hooks run now when it is active where it stands.</summary>
    internal void RefreshActiveOnClone()
    {
        // Clearing the cached flag and the Live marks makes the refresh see a change and run the
        // hooks. If the copy stands under an inactive parent the refresh returns early, and only
        // the transform is marked awoken.
        _activeInHierarchy = false;
        foreach (var c in ComponentList) c.Live = false;
        RefreshActiveInHierarchy();
        if (!_activeInHierarchy) Transform.Awoken = true;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.ParentField;
        // An object with its own flag on under an inactive parent gives false, so switching it on
        // there runs no hooks until the parent becomes active.
        var should = _activeSelf && (parent is null || parent.GameObject._activeInHierarchy);
        // Children depend on this value alone and their own flags, so when it is unchanged the
        // whole branch below can be skipped.
        if (should == _activeInHierarchy) return;
        // Set before any hook runs, so a hook that reads the state or calls SetActive works from
        // the new value.
        _activeInHierarchy = should;
        // Snapshots from the shared pool: the hooks may add or remove components and children.
        var count = ComponentList.Count;
        // A rented array may be longer than asked for, so the loops run to the saved count and not
        // to the array's length.
        var components = ArrayPool<Component>.Shared.Rent(count);
        ComponentList.CopyTo(components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                // Checked again for each component, because an earlier hook may have destroyed or
                // removed it, or switched the object off again.
                if (should) { if (!c.Destroyed && c.GameObject == this && _activeInHierarchy) World.ActivateComponent(c); }
                else if (!c.Destroyed) World.DeactivateComponent(c, stopRoutines: true);
            }
        }
        finally
        {
            // Clearing keeps the shared pool from holding references to components after the walk.
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
        var childCount = Transform.ChildList.Count;
        var children = ArrayPool<Transform>.Shared.Rent(childCount);
        Transform.ChildList.CopyTo(children);
        try
        {
            // Each child recomputes from the current flag of its parent, so a change made by a
            // hook above is taken into account.
            for (var i = 0; i < childCount; i++) children[i].GameObject.RefreshActiveInHierarchy();
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(children, clearArray: true);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// A transform replaces the current one instead of being added beside it. Other components are
    /// listed before activation, so their own hooks can already find them on the object.
    /// </summary>
    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (component is Transform t)
        {
            ReplaceTransform(t);
            return t;
        }
        component.GameObject = this;
        ComponentList.Add(component);
        if (_activeInHierarchy) World.ActivateComponent(component);
        return component;
    }

    /// <summary>
    /// Swaps the transform in place without running destroy hooks: local values, parent, children
    /// and lifecycle marks carry over to the replacement.
    /// </summary>
    private void ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        replacement.GameObject = this;
        replacement.CopyLocalFrom(old);
        replacement.ParentField = old.ParentField;
        // The list itself is handed over, not copied, so each child must then be pointed at its
        // new parent.
        replacement.ChildList = old.ChildList;
        foreach (var child in replacement.ChildList) child.ParentField = replacement;
        var siblings = old.ParentField?.ChildList ?? World.RootList;
        // Writing to the same index keeps the sibling order. An unregistered object without a
        // parent is in no list, gives -1 and is left out.
        var index = siblings.IndexOf(old);
        if (index >= 0) siblings[index] = replacement;
        ComponentList[ComponentList.IndexOf(old)] = replacement;
        replacement.Awoken = old.Awoken;
        replacement.Live = old.Live;
        old.Destroyed = true;
        Transform = replacement;
        replacement.MarkDirty();
        World.NoteHierarchyChanged();
    }

    /// <summary>
    /// Returns the first match in list order. A component waiting for its end-of-frame destruction
    /// is still found, since only Destroyed is tested.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (!c.Destroyed && c is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
            if (!c.Destroyed && c is T match) list.Add(match);
        return list;
    }

    /// <summary>
    /// Searches depth first, the object itself before its children. Unless inactive ones are
    /// included, an inactive object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in ComponentList)
            if (!c.Destroyed && c is T match) list.Add(match);
        foreach (var child in Transform.ChildList) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at the object itself and climbs to the root, whatever the active state of the objects
    /// on the way.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.ParentField)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds an active object by name, or by a path from a root such as "UICanvas/GameUIBox/bottom".</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    /// <summary>Copies a live object with all its children and components; references inside the copy are remapped.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Clone(original, parent, worldPositionStays);

    /// <summary>
    /// Clones the whole object and picks the component at the same position, so a component at
    /// index 2 returns the copy's index 2. This relies on the clone keeping component order.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var index = original.GameObject.ComponentList.IndexOf(original);
        var copy = ObjectCloner.Clone(original.GameObject, parent, false);
        return (T)copy.ComponentList[index];
    }

    /// <summary>Destroys at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? target, float delay = 0f)
    {
        if (target is null || !target.IsAlive) return;
        if (delay > 0f)
        {
            // The delayed call comes back with no delay and passes the alive check again, so a
            // target destroyed meanwhile is ignored.
            target.World.Timers.After(delay, () => Destroy(target), target);
            return;
        }
        // IsAlive turns false here, although the object stays in the scene until the queue is
        // processed.
        target.IsPendingDestroy = true;
        target.World.QueueDestroy(target);
    }

    public static void Destroy(Component? target, float delay = 0f)
    {
        if (target is null || target.Destroyed) return;
        // An object cannot be without its transform, so destroying the transform destroys the
        // whole object.
        if (target is Transform t) { Destroy(t.GameObject, delay); return; }
        if (delay > 0f)
        {
            target.World.Timers.After(delay, () => Destroy(target), target);
            return;
        }
        target.PendingDestroy = true;
        target.World.QueueDestroy(target);
    }

    /// <summary>Destroys at once: disable and destroy hooks run before this returns.</summary>
    public static void DestroyImmediate(GameObject? target)
    {
        // Only IsDestroyed is tested, so an object already queued for the end of the frame can
        // still be destroyed now.
        if (target is null || target.IsDestroyed) return;
        target.World.DestroyNow(target);
    }

    public static void DestroyImmediate(Component? target)
    {
        if (target is null || target.Destroyed) return;
        if (target is Transform t) { DestroyImmediate(t.GameObject); return; }
        target.World.DestroyComponentNow(target);
    }

    public override string ToString() => $"GameObject '{Name}'";
}
