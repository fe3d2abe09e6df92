namespace Varne.Engine;

/// <summary>A scene object: a name, a tag, an active flag, a transform and an ordered list of components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new(4);
    internal bool alive = true;
    internal bool unborn;
    internal bool persistent;
    internal bool destroyQueued;
    internal bool isRoot;
    // 2D colliders of this object in the physics world: switching off tells the world only when there are some.
    internal int collidersInWorld;
    // Grows whenever a component is added or removed; what is noted about the list holds while it stands.
    internal int componentChanges;
    // Which of the first 64 components listen to trigger pairs, as of componentChanges == triggerListenersAt.
    internal ulong triggerListeners;
    internal int triggerListenersAt = -1;
    // The last GetComponentInParent answer, good while the engine's structure stamp stays where it was.
    Type? parentLookupType;
    object? parentLookupResult;
    int parentLookupStamp;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            // The colliders in the physics world keep a copy, so that a step need not visit the object.
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Collider2D { inWorld: true } c)
                {
                    c.layer = value;
                    c.Changed();
                }
        }
    }

    int layer;
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; internal set; }
    public GameEngine Engine { get; }

    internal bool Alive => alive;

    /// <summary>Makes an active root object in the current engine's scene.</summary>
    public GameObject(string name = "GameObject", Varne.Engine.Transform? parent = null, bool ui = false)
        : this(GameEngine.Current, name, ui, parent)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    internal GameObject(GameEngine engine, string name, bool ui, Varne.Engine.Transform? parent = null)
    {
        Varne.Engine.Transform.RequireLiveParent(parent);
        Engine = engine;
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        engine.Register(this);
    }

    /// <summary>Makes a UI object (with a rect transform) under the given parent.</summary>
    public static GameObject CreateUi(string name, Varne.Engine.Transform? parent = null) => new(name, parent, ui: true);

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddExisting(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AddExisting(c);
        return c;
    }

    void AddExisting(Component c)
    {
        // Until the end of its frame a destroyed object can still be used; after that it has no components left.
        if (components.Count == 0) throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        if (c is Varne.Engine.Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        components.Add(c);
        componentChanges++;
        Engine.structureStamp++;
        if (c is Behaviour b && ActiveInHierarchy) Engine.Lifecycle.BringUp(b);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of this object that is a T, in component order.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    /// <summary>The nearest T at or above this object.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive) return FindComponentInParent<T>(false);
        // Trigger contacts ask this of the same few objects all the time; any change of parents or components
        // anywhere in the engine moves the stamp.
        if (ReferenceEquals(parentLookupType, typeof(T)) && parentLookupStamp == Engine.structureStamp)
            return (T?)parentLookupResult;
        var found = FindComponentInParent<T>(true);
        parentLookupType = typeof(T);
        parentLookupResult = found;
        parentLookupStamp = Engine.structureStamp;
        return found;
    }

    // A moved object lets go of what it found under its old parents, so they can be collected.
    internal void ForgetParentLookup()
    {
        parentLookupType = null;
        parentLookupResult = null;
    }

    T? FindComponentInParent<T>(bool includeInactive) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.gameObject.ActiveInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first T at or below this object, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !unborn) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!includeInactive && !child.ActiveSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every T at or below this object, depth first (this object, then each child's subtree in order).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !unborn) return;
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (includeInactive || child.ActiveSelf) child.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Switches this object on or off; created, enabled and disabled steps run inside the call.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        ActiveSelf = value;
        if (alive) Engine.Lifecycle.Refresh(this);
    }

    /// <summary>Destroys the object at the end of the frame; it is not alive from this call on.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go != null && go.alive) go.Engine.Lifecycle.QueueDestroy(go);
    }

    /// <summary>Removes a component at the end of the frame; it is not alive from this call on.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null or Varne.Engine.Transform || component.destroyed || component.Owner == null) return;
        component.Owner.Engine.Lifecycle.QueueDestroy(component);
    }

    /// <summary>Makes a fresh copy of a template under a parent (a root when none).</summary>
    public static GameObject Instantiate(Template template, Varne.Engine.Transform? parent = null) =>
        GameEngine.Current.Instantiate(template, parent);

    /// <summary>Keeps this object's root across scene loads.</summary>
    public static void KeepAcrossScenes(GameObject go) => go.Engine.Scenes.MarkPersistent(go);

    public override string ToString() => Name;
}
