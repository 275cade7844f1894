/*
 * Searches the loaded scenes and replaces the active one. Searches walk the active scene's roots
 * and then the persistent ones, depth first with parents before children; those by name, path or
 * tag return only active objects. A load requested outside a frame runs at once, while one made
 * during a frame waits in the single slot _pendingLoad. LoadNow destroys the old roots before it
 * builds the new scene, and leaves persistent objects alone.
 */
namespace Casino.Engine;

// Scene loading and finding objects in the loaded scenes.
public sealed partial class Runtime
{
    /// <summary>The active scene first, then the objects kept across loads.</summary>
    private IEnumerable<SceneObject> LoadedRoots()
    {
        // The lists are read while the caller iterates, not copied, so a search must not add or
        // remove roots.
        foreach (var root in ActiveSceneInternal.RootList)
        {
            yield return root;
        }

        foreach (var root in PersistentScene.RootList)
        {
            yield return root;
        }
    }

    internal SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        // A slash ties the search to the roots: "/A" matches only a root named A, whereas "A"
        // matches at any depth. "A/B" and "/A/B" both look for B below a root A.
        if (nameOrPath.Contains('/'))
        {
            var path = nameOrPath.TrimStart('/');
            var cut = path.IndexOf('/');
            var rootName = cut < 0 ? path : path[..cut];
            foreach (var root in LoadedRoots())
            {
                if (root.Name != rootName || root.IsDestroyed)
                {
                    continue;
                }

                var found = cut < 0 ? root : root.FindChild(path[(cut + 1)..]);
                // Roots may share a name, so a missing or inactive match moves on to the next
                // root.
                if (found is not null && found.ActiveInHierarchy)
                {
                    return found;
                }
            }

            return null;
        }

        foreach (var root in LoadedRoots())
        {
            var found = FindActive(root, o => o.Name == nameOrPath);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal List<SceneObject> FindAllAtPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Empty parts are dropped, so "/A//B/" equals "A/B", and "/" or an empty path gives an
        // empty list.
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var found = new List<SceneObject>();
        if (parts.Length > 0)
        {
            foreach (var root in LoadedRoots())
            {
                CollectAtPath(root, parts, 0, found);
            }
        }

        return found;
    }

    /// <summary>
    /// The node must match parts[depth]. For "A/B" a root is tested against A at depth 0 and its
    /// children against B at depth 1, the last part, where matches are added. A mismatch drops the
    /// whole branch.
    /// </summary>
    private static void CollectAtPath(SceneObject node, string[] parts, int depth, List<SceneObject> found)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy || node.Name != parts[depth])
        {
            return;
        }

        if (depth == parts.Length - 1)
        {
            found.Add(node);
            return;
        }

        foreach (var child in node.Children)
        {
            CollectAtPath(child, parts, depth + 1, found);
        }
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var root in LoadedRoots())
        {
            var found = FindActive(root, o => o.Tag == tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal SceneObject[] FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        foreach (var root in LoadedRoots())
        {
            CollectActive(root, o => o.Tag == tag, results);
        }

        return [.. results];
    }

    /// <summary>
    /// The order of LoadedRoots decides between several matches, so the active scene wins over
    /// persistent objects.
    /// </summary>
    internal T? FindFirst<T>(bool includeInactive)
        where T : class
    {
        foreach (var root in LoadedRoots())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal T[] FindAll<T>(bool includeInactive)
        where T : class
    {
        var results = new List<T>();
        foreach (var root in LoadedRoots())
        {
            root.GetComponentsInChildren(results, includeInactive);
        }

        return [.. results];
    }

    private static SceneObject? FindActive(SceneObject node, Func<SceneObject, bool> match)
    {
        // Nothing below an inactive object can be active, so its branch is skipped.
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return null;
        }

        if (match(node))
        {
            return node;
        }

        foreach (var child in node.ChildList)
        {
            var found = FindActive(child, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectActive(SceneObject node, Func<SceneObject, bool> match, List<SceneObject> results)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        // Unlike FindActive, the walk goes on below a match, so nested matches are collected too.
        if (match(node))
        {
            results.Add(node);
        }

        foreach (var child in node.ChildList)
        {
            CollectActive(child, match, results);
        }
    }

    internal SceneLoad RequestSceneLoad(string name)
    {
        var operation = new SceneLoad(name);
        if (name is null || !SceneList.Contains(name))
        {
            Log.Error("Scene \"" + name + "\" is not in the build; nothing loaded.");
            // The caller still gets an operation that is done, so waiting on it ends, but
            // Succeeded is not set here.
            operation.IsDone = true;
            return operation;
        }

        // Outside a frame the operation is already finished when it is returned. During a frame
        // the load is put off, so the running callbacks keep their scene.
        if (!InFrame)
        {
            LoadNow(name, operation);
            return operation;
        }

        if (_pendingLoad is { } earlier)
        {
            // The later request wins; the earlier one ends unfulfilled.
            earlier.Operation.IsDone = true;
        }

        _pendingLoad = (name, operation);
        return operation;
    }

    private void LoadNow(string name, SceneLoad operation)
    {
        if (!SceneList.TryGet(name, out var build, out var index))
        {
            operation.IsDone = true;
            return;
        }

        var old = ActiveSceneInternal;
        // DestroyNow detaches each root from this list, hence the copy. OnDisable and OnDestroy
        // run while the old scene is still the active, loaded one.
        foreach (var root in old.RootList.ToArray())
        {
            DestroyNow(root);
        }

        old.IsLoaded = false;
        var scene = new Scene(name, index);
        // Made active before the build, so that searches made while building look in the new
        // scene.
        ActiveSceneInternal = scene;
        try
        {
            build(scene);
        }
        catch (Exception exception)
        {
            // A failed build is logged and not rethrown; the new scene stays active with whatever
            // was built.
            Log.Exception("Building scene " + name + " failed", exception);
        }

        operation.Succeeded = true;
        operation.IsDone = true;
        // Handlers run after the operation is marked done, so they see a finished load.
        var handlers = SceneLoadedHandlers;
        if (handlers is not null)
        {
            Guard(() => handlers(scene), "Scene-loaded handler");
        }
    }
}
