/*
 * Duplicates an object tree in passes that share one map from each original object or component to
 * its copy. CopyTree builds the copies and fills the map, Remap then redirects fields through it,
 * and only afterwards do the OnCloned hooks run, so a hook sees references already redirected.
 * Clone finally links the new root into the world and refreshes its active state. The field lists
 * come from reflection and are cached per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Bubbles.Engine.Core;

/// <summary>
/// Deep copy of a live object tree. Every component is copied field by field; fields that point at
/// objects or components inside the copied tree are redirected to their copies (also inside lists and
/// arrays). Other reference fields are shared, so components with mutable collections of their own
/// copy them in <see cref="Component.OnCloned"/>.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Shared by worlds that may run on different threads, so it has to stay concurrent.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays)
    {
        // Compares keys by identity, so an Equals override on a component cannot merge two
        // originals.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        // Needs the whole tree in the map first: a field may point at a sibling copied later than
        // its owner.
        foreach (var pair in map)
        {
            if (pair.Value is Component c) Remap(c, map);
        }
        foreach (var pair in map)
        {
            if (pair.Value is Component c && pair.Key is Component o && c is not Transform)
                World.Guard(c, x => x.CallOnCloned(o), "OnCloned");
        }

        var world = original.World;
        var t = copy.Transform;
        t.ParentField = null;
        // The copy starts as a root even when a parent is given, because SetParent takes it out of
        // the list that matches its current ParentField.
        world.RootList.Add(t);
        world.NoteHierarchyChanged();
        if (parent is not null)
        {
            if (worldPositionStays)
            {
                t.CopyLocalFrom(original.Transform);
                // Only the position is held; rotation and scale keep the original's local values.
                // With an unrotated, unscaled parent at x 10 and the original at world x 12, the
                // Position setter stores local x 2.
                var pos = original.Transform.Position;
                t.SetParent(parent, false);
                t.Position = pos;
            }
            else
            {
                t.SetParent(parent, false);
            }
        }
        copy.RefreshActiveOnClone();
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var transformCopy = (Transform)source.Transform.CloneRaw();
        // Gives the copy an empty child list of its own, so children added below never land in the
        // source's list.
        transformCopy.ResetHierarchyAfterClone();
        var go = new GameObject(source.Name, source.World, transformCopy, register: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        go.InitActiveSelf(source.ActiveSelf);
        map[source] = go;
        map[source.Transform] = transformCopy;
        transformCopy.MarkDirty();

        foreach (var c in source.ComponentList)
        {
            // The transform was copied above. A destroyed component gets no map entry, so fields
            // pointing at it keep the original reference.
            if (c is Transform || c.Destroyed) continue;
            var cc = c.CloneRaw();
            cc.GameObject = go;
            go.ComponentList.Add(cc);
            map[c] = cc;
        }
        // Walks children in order, which preserves draw order.
        foreach (var child in source.Transform.ChildList)
        {
            var childCopy = CopyTree(child.GameObject, map);
            childCopy.Transform.ParentField = transformCopy;
            transformCopy.ChildList.Add(childCopy.Transform);
        }
        return go;
    }

    private static void Remap(Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            var replaced = RemapValue(value, field.FieldType, map);
            if (!ReferenceEquals(replaced, value)) field.SetValue(target, replaced);
        }
    }

    // A native build keeps no constructor it cannot see being called; List<>'s parameterless one is kept here for
    // every instantiation, and the list's own type exists because the list does.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification =
        "The list's type is a List<T>, whose parameterless constructor the DynamicDependency above keeps.")]
    private static object? RemapValue(object value, Type declared, Dictionary<object, object> map)
    {
        // Tests the runtime value, so a field declared as an interface is redirected too; targets
        // outside the tree stay as they are.
        if (value is GameObject or Component)
            return map.TryGetValue(value, out var mapped) ? mapped : value;
        // Cloned even if no element maps, so original and copy never share the array.
        if (value is Array array && IsSceneType(array.GetType().GetElementType()!))
        {
            var copy = (Array)array.Clone();
            for (var i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item is not null && map.TryGetValue(item, out var m)) copy.SetValue(m, i);
            }
            return copy;
        }
        var type = value.GetType();
        // Matches List<T> itself with a scene element type. A list of interfaces, a subclass of
        // List<T> or a dictionary falls through and stays shared.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsSceneType(type.GetGenericArguments()[0]))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
                list.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
            return list;
        }
        return value;
    }

    private static bool IsSceneType(Type t) => typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type) =>
        FieldCache.TryGetValue(type, out var known) ? known : FieldCache.GetOrAdd(type, Describe(type));

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every type of the walk derives from Component, whose annotation keeps the methods and fields of each derived type, private ones included.")]
    private static FieldInfo[] Describe([DynamicallyAccessedMembers(Component.ComponentMembers)] Type t)
    {
        var fields = new List<FieldInfo>();
        // Climbs type by type because reflection omits a base class's private fields when asked on
        // a derived type. Stops at Component and Transform, whose hierarchy links CopyTree sets
        // itself.
        for (var x = t; x is not null && x != typeof(Component) && x != typeof(Transform); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType && !f.FieldType.IsGenericType) continue;
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    }
}
