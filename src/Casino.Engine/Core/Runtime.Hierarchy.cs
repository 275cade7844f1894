/*
 * Moves scene objects between parents and scenes, keeps their effective active state in step with
 * their flags, and tears down objects and components. Structural changes go through Detach and
 * then AttachRoot or AttachChild, which keep the parent, the sibling list and the scene of a
 * subtree in agreement. Activate compares the wanted state with the cached ActiveInHierarchyField
 * and hands components to RefreshLiveState, which updates the callback lists and runs OnEnable or
 * OnDisable. Destruction takes the same path with the active flag cleared first, so OnDisable
 * comes before OnDestroy.
 */
using System.Buffers;

namespace Casino.Engine;

// Hierarchy, activation, components and destruction.
public sealed partial class Runtime
{
    internal void AttachRoot(Scene scene, SceneObject obj)
    {
        obj.ParentField = null;
        SetSceneRecursive(obj, scene);
        scene.RootList.Add(obj);
    }

    /// <summary>
    /// The child must already be detached, since nothing here takes it out of its former list. An
    /// index beyond the end appends and a negative one puts it first.
    /// </summary>
    internal void AttachChild(SceneObject parent, SceneObject child, int index)
    {
        if (parent.IsDestroyed)
        {
            throw new InvalidOperationException("Cannot attach to a destroyed object.");
        }

        child.ParentField = parent;
        SetSceneRecursive(child, parent.SceneField);
        parent.ChildList.Insert(Math.Clamp(index, 0, parent.ChildList.Count), child);
    }

    private static void SetSceneRecursive(SceneObject obj, Scene? scene)
    {
        obj.SceneField = scene;
        foreach (var child in obj.ChildList)
        {
            SetSceneRecursive(child, scene);
        }
    }

    /// <summary>
    /// ParentField decides which list holds the object, and a root is found through SceneField, so
    /// the scene may be cleared only after the removal. Until it is attached again, the subtree
    /// belongs to no scene.
    /// </summary>
    private static void Detach(SceneObject obj)
    {
        if (obj.ParentField is { } parent)
        {
            parent.ChildList.Remove(obj);
            obj.ParentField = null;
        }
        else
        {
            obj.SceneField?.RootList.Remove(obj);
        }

        SetSceneRecursive(obj, null);
    }

    /// <summary>Brings the object's subtree in line with its active flags, running the callbacks.</summary>
    internal void Activate(SceneObject obj)
    {
        // A child reads its parent's cached state, so parents must be settled before children. A
        // root is active only while its scene is loaded.
        var parentActive = obj.ParentField?.ActiveInHierarchyField ?? obj.SceneField is { IsLoaded: true };
        var active = obj.ActiveSelfField && parentActive && !obj.IsDestroyed;
        // An unchanged state ends the walk, because the descendants depend on it alone and on
        // their own flags. Setting a flag under an inactive parent therefore runs no callbacks.
        if (active == obj.ActiveInHierarchyField)
        {
            return;
        }

        // Stored before any callback, as RefreshLiveState and the children's Activate calls read
        // it.
        obj.ActiveInHierarchyField = active;
        // A count of one means just the RectTransform, so plain objects skip the snapshot.
        if (obj.ComponentList.Count > 1)
        {
            // A callback may add or remove components: walk a snapshot, pooled so that showing and
            // hiding objects every frame makes no garbage.
            var count = obj.ComponentList.Count;
            var components = ArrayPool<Component>.Shared.Rent(count);
            obj.ComponentList.CopyTo(components);
            try
            {
                for (var i = 0; i < count; i++)
                {
                    var component = components[i];
                    // An earlier callback may have destroyed a component that the snapshot still
                    // holds.
                    if (component.IsDestroyed || !ReferenceEquals(component.Owner, obj))
                    {
                        continue;
                    }

                    // Awake needs an active object but not an enabled component. The flag is set
                    // before the call so that a nested activation cannot run it twice.
                    if (active && !component.Awoken)
                    {
                        component.Awoken = true;
                        Call(component, static c => c.Awake(), "Awake");
                    }

                    RefreshLiveState(component);
                }
            }
            finally
            {
                // The shared pool would otherwise keep these components reachable. The rented
                // array can be longer than asked for, hence count and not its length.
                Array.Clear(components, 0, count);
                ArrayPool<Component>.Shared.Return(components);
            }
        }

        if (obj.ChildList.Count == 0)
        {
            if (!active)
            {
                Routines.StopAllOf(obj);
            }

            return;
        }

        var childCount = obj.ChildList.Count;
        var children = ArrayPool<SceneObject>.Shared.Rent(childCount);
        obj.ChildList.CopyTo(children);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                var child = children[i];
                // A callback may have moved the child away, and Reparent has then already settled
                // it under its new parent.
                if (ReferenceEquals(child.ParentField, obj))
                {
                    Activate(child);
                }
            }
        }
        finally
        {
            Array.Clear(children, 0, childCount);
            ArrayPool<SceneObject>.Shared.Return(children);
        }

        // Comes after the component and child callbacks, so that routines they started on this
        // object are stopped too.
        if (!active)
        {
            Routines.StopAllOf(obj);
        }
    }

    internal void SetActive(SceneObject obj, bool value)
    {
        if (obj.IsDestroyed || obj.ActiveSelfField == value)
        {
            return;
        }

        obj.ActiveSelfField = value;
        Activate(obj);
    }

    /// <summary>Enables or disables the component's callbacks to match its state.</summary>
    internal void RefreshLiveState(Component component)
    {
        var shouldLive = component.Awoken && component.EnabledField && !component.IsDestroyed
            && component.Owner.ActiveInHierarchyField;
        if (shouldLive == component.Live)
        {
            return;
        }

        // Set before the callbacks so that nested calls compare against the new state: an OnEnable
        // that disables its own component gets here again with Live true and is taken off the
        // lists.
        component.Live = shouldLive;
        var mask = CallbackMasks.Of(component.GetType());
        if (shouldLive)
        {
            if ((mask & CallbackMask.Update) != 0)
            {
                _updaters.Add(component);
            }

            if ((mask & CallbackMask.FixedUpdate) != 0)
            {
                _fixedUpdaters.Add(component);
            }

            if ((mask & CallbackMask.LateUpdate) != 0)
            {
                _lateUpdaters.Add(component);
            }

            // Disabling does not clear StartQueued, so a component switched off and on before its
            // start is still queued once.
            if (!component.Started && !component.StartQueued)
            {
                component.StartQueued = true;
                _pendingStarts.Add(component);
            }

            Call(component, static c => c.OnEnable(), "OnEnable");
        }
        else
        {
            _updaters.Remove(component);
            _fixedUpdaters.Remove(component);
            _lateUpdaters.Remove(component);
            Call(component, static c => c.OnDisable(), "OnDisable");
        }
    }

    /// <summary>
    /// On an inactive object Awake waits until Activate first reaches the component. Owner and list
    /// entry are set first, so Awake already sees the component in place.
    /// </summary>
    internal Component AddComponent(SceneObject obj, Component component)
    {
        if (obj.IsDestroyed)
        {
            throw new InvalidOperationException("Cannot add a component to a destroyed object.");
        }

        component.Owner = obj;
        obj.ComponentList.Add(component);
        if (obj.ActiveInHierarchyField)
        {
            component.Awoken = true;
            Call(component, static c => c.Awake(), "Awake");
            RefreshLiveState(component);
        }

        return component;
    }

    internal void Reparent(SceneObject obj, SceneObject? parent, bool keepWorldPose)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // A loop in the tree would make the recursive walks here endless.
        if (parent is not null && parent.IsChildOf(obj))
        {
            Log.Error("Cannot move " + obj.Name + " under itself or one of its children.");
            return;
        }

        // Moving to the same parent does nothing, but a null parent passes even for a root, which
        // then goes to the end of its scene's root list.
        if (ReferenceEquals(obj.ParentField, parent) && parent is not null)
        {
            return;
        }

        // Pose and scene are read before Detach, which cuts the link to the old parent and clears
        // SceneField.
        var pose = keepWorldPose ? obj.Transform.CaptureWorldPose() : default;
        var scene = obj.SceneField ?? ActiveSceneInternal;
        Detach(obj);
        if (parent is null)
        {
            AttachRoot(scene, obj);
        }
        else
        {
            AttachChild(parent, obj, parent.ChildList.Count);
        }

        // The cached matrices still refer to the old parent, so they are dropped before the pose
        // is restored against the new one. For example, a world scale of 2 under a parent scaled
        // by 4 gives a local scale of 0.5.
        obj.Transform.MarkHierarchyDirty();
        if (keepWorldPose)
        {
            obj.Transform.RestoreWorldPose(pose);
        }

        // Runs last, so callbacks see the final parent and pose.
        Activate(obj);
    }

    internal void MoveSibling(SceneObject obj, int index)
    {
        var list = obj.ParentField?.ChildList ?? obj.SceneField?.RootList;
        if (list is null)
        {
            return;
        }

        // Removing first makes index the final position: moving A in A, B, C to 2 leaves B, C, and
        // inserting at 2 gives B, C, A.
        list.Remove(obj);
        list.Insert(Math.Clamp(index, 0, list.Count), obj);
    }

    /// <summary>
    /// The whole tree moves, since only roots are listed in a scene. LoadNow destroys the active
    /// scene's roots, so those in PersistentScene outlive a load.
    /// </summary>
    internal void MakePersistent(SceneObject obj)
    {
        var root = obj;
        while (root.ParentField is not null)
        {
            root = root.ParentField;
        }

        if (ReferenceEquals(root.SceneField, PersistentScene) || root.IsDestroyed)
        {
            return;
        }

        Detach(root);
        AttachRoot(PersistentScene, root);
    }

    internal void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed || target.IsPendingDestroy)
        {
            return;
        }

        // A timed request leaves IsPendingDestroy unset, so an immediate one can still overtake
        // it. Zero or negative delays go straight to the queue.
        if (delaySeconds > 0f)
        {
            _timedDestroys.Add((target, Clock.Time + delaySeconds));
            return;
        }

        target.IsPendingDestroy = true;
        _destroyQueue.Add(target);
    }

    internal void DestroyNow(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case SceneObject obj:
                DestroyObject(obj);
                break;
            case Component component:
                DestroyComponent(component);
                break;
        }
    }

    private void DestroyObject(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // Disable callbacks first (the whole subtree stops being active), then destruction callbacks.
        obj.ActiveSelfField = false;
        Activate(obj);
        FinishDestroy(obj);
        // Detached last, so OnDestroy callbacks can still reach the parent and the scene.
        Detach(obj);
    }

    /// <summary>
    /// Works from parent to children. Each flag is set before the callbacks so that a nested
    /// destroy returns early, and the lists are copied because callbacks may change them.
    /// Components that never awoke get no OnDestroy.
    /// </summary>
    private void FinishDestroy(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var component in obj.ComponentList.ToArray())
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            component.IsDestroyed = true;
            Routines.StopAll(component);
            Invokes.Cancel(component, null);
            if (component.Awoken)
            {
                Call(component, static c => c.OnDestroy(), "OnDestroy");
            }
        }

        foreach (var child in obj.ChildList.ToArray())
        {
            FinishDestroy(child);
        }
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        // Every object needs its transform, so the request is refused and the pending mark taken
        // back.
        if (component is RectTransform)
        {
            Log.Error("The rectangle transform of " + component.Owner.Name + " cannot be destroyed on its own.");
            component.IsPendingDestroy = false;
            return;
        }

        // Clearing the enabled flag makes RefreshLiveState take a live component off the lists and
        // run OnDisable before it counts as destroyed.
        component.SetEnabledSilently(false);
        RefreshLiveState(component);
        component.IsDestroyed = true;
        Routines.StopAll(component);
        Invokes.Cancel(component, null);
        if (component.Awoken)
        {
            Call(component, static c => c.OnDestroy(), "OnDestroy");
        }

        component.Owner.ComponentList.Remove(component);
    }
}
