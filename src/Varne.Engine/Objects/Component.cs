namespace Varne.Engine;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component
{
    GameObject? owner;
    // The owner's transform, kept here: an object never changes its transform nor a component its object, and
    // behaviours ask for it all frame long without otherwise reading their object.
    Transform? ownerTransform;
    internal bool destroyed;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => ownerTransform ?? gameObject.Transform;
    public RectTransform? rectTransform => gameObject.Transform as RectTransform;
    public string name { get => gameObject.Name; set => gameObject.Name = value; }
    public string tag { get => gameObject.Tag; set => gameObject.Tag = value; }

    internal GameObject? Owner => owner;
    internal void Attach(GameObject go)
    {
        owner = go;
        ownerTransform = go.Transform;
    }

    /// <summary>False once this component or its object was destroyed (from the destroy call on).</summary>
    internal bool Alive => !destroyed && owner != null && owner.Alive;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}

/// <summary>Liveness tests: false for none, and for an object or component from its destroy call on.</summary>
public static class LivenessExtensions
{
    public static bool IsAlive(this GameObject? go) => go != null && go.Alive;
    public static bool IsAlive(this Component? component) => component != null && component.Alive;
}
