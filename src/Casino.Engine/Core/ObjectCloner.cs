/*
 * Clones a scene object tree in two passes that share one map from each original to its copy.
 * CloneStructure first builds all objects and components, then CopyFields fills the components,
 * with CloneValue deciding per value whether to copy, redirect or share it. The structure has to
 * be complete before any field is copied, because a field may point to an object anywhere in the
 * tree. Only then is the clone attached and, last, activated.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Casino.Engine;

/// <summary>
/// Deep clone of a live object tree. Components are copied field by field. Engine objects inside
/// the tree are replaced by their clones, those outside (and assets such as sprites and clips) are
/// shared. Arrays, lists, dictionaries and hash sets are copied with their elements treated the
/// same way, as are the project's own [Serializable] classes and structs that hold references.
/// Delegates whose target lies inside the tree are rebound to the clone.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection results are kept per type for the life of the process, so repeated clones of a
    /// template don't look the fields up again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly Assembly FrameworkAssembly = typeof(object).Assembly;

    public static SceneObject Instantiate(SceneObject template, SceneObject? parent, bool keepWorldPose)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
        {
            throw new ArgumentException("Cannot clone a destroyed object.", nameof(template));
        }

        var runtime = Runtime.Current;
        // Keys are compared by identity, so two distinct objects that count as equal still get
        // separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CloneStructure(runtime, template, map);
        // Iterates over a snapshot because CopyFields adds arrays, collections and other copied
        // values to the map, and a dictionary must not gain entries while it is enumerated.
        foreach (var (original, clone) in map.ToArray())
        {
            if (original is Component source)
            {
                CopyFields(source, (Component)clone, map);
            }
        }

        // Taken from the template, and restored only once the clone has its parent, since the same
        // world pose needs different local values under different parents.
        var pose = template.Transform.CaptureWorldPose();
        if (parent is not null)
        {
            runtime.AttachChild(parent, root, parent.ChildList.Count);
        }
        else
        {
            runtime.AttachRoot(runtime.ActiveSceneInternal, root);
        }

        if (keepWorldPose)
        {
            root.Transform.RestoreWorldPose(pose);
        }

        root.Transform.MarkHierarchyDirty();
        // Comes last so that callbacks run by the activation find the fields filled and the parent
        // set.
        runtime.Activate(root);
        return root;
    }

    private static SceneObject CloneStructure(Runtime runtime, SceneObject source, Dictionary<object, object> map)
    {
        var clone = new SceneObject(runtime, source.Name)
        {
            Tag = source.Tag,
            ActiveSelfField = source.ActiveSelfField,
        };
        map[source] = clone;
        map[source.Transform] = clone.Transform;
        // Slot 0 is passed over: the clone already has its own transform, mapped just above. A
        // destroyed component gets no copy and no map entry.
        for (var i = 1; i < source.ComponentList.Count; i++)
        {
            var component = source.ComponentList[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            // Needs a parameterless constructor, public or not; a component type without one makes
            // the whole clone throw. Owner and the enabled flag are set by hand because the field
            // copy stops short of Component, and the silent setter avoids refreshing the live
            // state of a half-built object.
            var copy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Owner = clone;
            copy.SetEnabledSilently(component.EnabledField);
            clone.ComponentList.Add(copy);
            map[component] = copy;
        }

        foreach (var child in source.ChildList)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            var childClone = CloneStructure(runtime, child, map);
            childClone.ParentField = clone;
            clone.ChildList.Add(childClone);
        }

        return clone;
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(target, CloneValue(field.GetValue(source), map));
        }
    }

    /// <summary>Instance fields of the type and its bases, up to but not including the engine's base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Stopping at Component keeps the owner, update slots and running routines of the original
        // out of the copy. Each level is read separately because GetFields does not return the
        // private fields of base classes.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(EngineObject) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                fields.Add(field);
            }
        }

        return [.. fields];
    });

    private static object? CloneValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case EngineObject engineObject:
                // A reference to a child inside the tree becomes that child's clone; one to an
                // object outside it stays as it is.
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case Delegate callback:
                return CloneDelegate(callback, map);
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsPointer)
        {
            return value;
        }

        // Keeps shared references shared and ends cycles. It works because each reference-type
        // copy below enters the map before its contents are cloned.
        if (map.TryGetValue(value, out var seen))
        {
            return seen;
        }

        if (type.IsValueType)
        {
            if (!HoldsReferences(type))
            {
                return value;
            }

            // The copy stays boxed while its fields are set, as reflection would otherwise write
            // to a temporary value.
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, boxed, map);
            return boxed;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, LengthsOf(array));
            map[value] = copy;
            if (array.Rank == 1)
            {
                for (var i = 0; i < array.Length; i++)
                {
                    copy.SetValue(CloneValue(array.GetValue(i), map), i);
                }
            }
            else
            {
                Array.Copy(array, copy, array.Length);
            }

            return copy;
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            // Only these exact generic types match, not classes derived from them. With A inside
            // the tree and B outside, a list of A and B becomes one of A's clone and B.
            if (definition == typeof(List<>) || definition == typeof(HashSet<>))
            {
                var copy = Activator.CreateInstance(type)!;
                map[value] = copy;
                var add = type.GetMethod("Add")!;
                var arguments = new object?[1];
                foreach (var item in (IEnumerable)value)
                {
                    arguments[0] = CloneValue(item, map);
                    add.Invoke(copy, arguments);
                }

                return copy;
            }

            if (definition == typeof(Dictionary<,>))
            {
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                map[value] = copy;
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    // Keys are cloned as well, so an entry keyed by a component of the tree is
                    // found under that component's clone.
                    copy[CloneValue(entry.Key, map)!] = CloneValue(entry.Value, map);
                }

                return copy;
            }
        }

        // Core library types are left out since many of them are marked serializable too. No
        // constructor runs for the copy; its fields all come from the source.
        if (type.Assembly != FrameworkAssembly && type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }

        // Assets and everything else are shared between the template and its clones.
        return value;
    }

    private static int[] LengthsOf(Array array)
    {
        var lengths = new int[array.Rank];
        for (var i = 0; i < lengths.Length; i++)
        {
            lengths[i] = array.GetLength(i);
        }

        return lengths;
    }

    /// <summary>
    /// Each handler is treated on its own, as one delegate can mix targets: a handler on a cloned
    /// component is rebound, one on an outside object is kept, and their order stays the same. A
    /// lambda that captures locals has a closure object as its target, so it is kept unchanged.
    /// </summary>
    private static Delegate? CloneDelegate(Delegate callback, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in callback.GetInvocationList())
        {
            var part = single;
            if (single.Target is EngineObject target && map.TryGetValue(target, out var mapped))
            {
                part = Delegate.CreateDelegate(single.GetType(), mapped, single.Method);
            }

            result = Delegate.Combine(result, part);
        }

        return result;
    }

    private static readonly ConcurrentDictionary<Type, bool> ReferenceHolders = new();

    /// <summary>
    /// Strings don't count, being immutable: a struct of an int and a string is returned as it is,
    /// while one with a list field is rebuilt. Nested structs are searched recursively, which ends
    /// because a struct cannot contain itself.
    /// </summary>
    private static bool HoldsReferences(Type type) => ReferenceHolders.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && (!f.FieldType.IsValueType || HoldsReferences(f.FieldType)) && f.FieldType != typeof(string)));
}
