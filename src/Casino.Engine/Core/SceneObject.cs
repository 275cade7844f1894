namespace Casino.Engine;

/// <summary>
/// A node of a scene: a name, a tag, an active flag, an ordered list of children (sibling order is
/// draw order), a rectangle transform and components.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    internal readonly List<SceneObject> ChildList = [];
    internal readonly List<Component> ComponentList = [];
    internal bool ActiveSelfField = true;
    internal bool ActiveInHierarchyField;
    internal Scene? SceneField;
    internal SceneObject? ParentField;

    /// <summary>Makes an active object at the root of the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(Runtime.Current, name)
    {
        if (parent is not null)
        {
            Runtime.AttachChild(parent, this, parent.ChildList.Count);
        }
        else
        {
            Runtime.AttachRoot(Runtime.ActiveSceneInternal, this);
        }

        Runtime.Activate(this);
    }

    /// <summary>Makes an object that is not yet in any scene (used by cloning).</summary>
    internal SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        ComponentList.Add(new RectTransform { Owner = this });
    }

    internal Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => ActiveSelfField;

    /// <summary>True when this object and all its ancestors are active and it is in a loaded scene.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyField;

    public SceneObject? Parent => ParentField;

    /// <summary>The scene that holds the object's root (null once destroyed or while detached).</summary>
    public Scene? Scene => SceneField;

    public RectTransform Transform => (RectTransform)ComponentList[0];

    public IReadOnlyList<SceneObject> Children => ChildList;

    public int ChildCount => ChildList.Count;

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Position among the parent's children (or the scene's roots); setting it moves the object.</summary>
    public int SiblingIndex
    {
        get
        {
            var list = ParentField?.ChildList ?? SceneField?.RootList;
            return list?.IndexOf(this) ?? 0;
        }
        set => Runtime.MoveSibling(this, value);
    }

    public SceneObject GetChild(int index) => ChildList[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool value) => Runtime.SetActive(this, value);

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: the root of its scene). With
    /// <paramref name="keepWorldPose"/> the world position, rotation and scale stay as they are;
    /// without it the local values stay.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true) =>
        Runtime.Reparent(this, parent, keepWorldPose);

    /// <summary>True when <paramref name="ancestor"/> is this object or one of its parents.</summary>
    public bool IsChildOf(SceneObject ancestor)
    {
        for (var node = this; node is not null; node = node.ParentField)
        {
            if (ReferenceEquals(node, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Runtime.AddComponent(this, new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(RectTransform))
        {
            throw new ArgumentException("Not a component type that can be added: " + type, nameof(type));
        }

        return Runtime.AddComponent(this, (Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in ComponentList)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in ComponentList)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchyField)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in ChildList)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchyField)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in ChildList)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>The first component of the type on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.ParentField)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Finds a descendant by a path of child names separated by "/" ("Panel/Buttons/YesButton").
    /// Inactive objects are found too. Returns null when any step is missing.
    /// </summary>
    public SceneObject? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in node.ChildList)
            {
                if (!child.IsDestroyed && child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>The path of names from the scene root to this object.</summary>
    public string GetPath() => ParentField is null ? Name : ParentField.GetPath() + "/" + Name;

    /// <summary>
    /// Finds an active object in the loaded scenes by name, or by a path from a root object
    /// ("Canvas/Panel/Label"). A path that starts with "/" must start at a root.
    /// </summary>
    public static SceneObject? Find(string nameOrPath) => Runtime.Current.Find(nameOrPath);

    /// <summary>
    /// Every active object at a path from a root object ("Canvas/Panel/Label"), in hierarchy order:
    /// several roots or siblings may share a name.
    /// </summary>
    public static List<SceneObject> FindAllAtPath(string path) => Runtime.Current.FindAllAtPath(path);

    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);

    /// <summary>Every active object with the tag.</summary>
    public static SceneObject[] FindAllWithTag(string tag) => Runtime.Current.FindAllWithTag(tag);

    /// <summary>The first active component of the type in the loaded scenes, or null.</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class => Runtime.Current.FindFirst<T>(includeInactive);

    /// <summary>Every component of the type in the loaded scenes.</summary>
    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class => Runtime.Current.FindAll<T>(includeInactive);

    /// <summary>Destroys an object or a component at the end of the frame (or after a delay in scaled seconds).</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f) =>
        Runtime.Current.Destroy(target, delaySeconds);

    /// <summary>Destroys at once, callbacks included. Prefer <see cref="Destroy"/> inside the frame.</summary>
    public static void DestroyImmediate(EngineObject? target) => Runtime.Current.DestroyNow(target);

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => Runtime.Current.MakePersistent(target);

    /// <summary>
    /// Deep-clones <paramref name="template"/> under <paramref name="parent"/> (null: the active scene's root).
    /// References inside the cloned tree point to the clones; others are shared.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool keepWorldPose = false) =>
        ObjectCloner.Instantiate(template, parent, keepWorldPose);

    /// <summary>Clones the component's object and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T template, SceneObject? parent = null, bool keepWorldPose = false)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var index = template.Owner.ComponentList.IndexOf(template);
        var clone = ObjectCloner.Instantiate(template.Owner, parent, keepWorldPose);
        return (T)clone.ComponentList[index];
    }

    public override string ToString() => "SceneObject " + Name;
}
