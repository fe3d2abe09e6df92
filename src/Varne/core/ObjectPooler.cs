using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A pool of switched-off copies of one template, kept under the pool's object. A pull hands out the copy
/// returned last, or makes a new one when none is idle; a push switches the copy off and lists it again.
/// </summary>
public class ObjectPooler : Behaviour
{
    public Template? template;
    public int initSize = 5;
    /// <summary>The idle copies in the order they came back; the last one goes out first.</summary>
    public readonly List<GameObject> pool = new();
    int copiesMade;

    // Every pool made, so that a look at all pools needs no walk of the world. A pool leaves it when destroyed; one
    // whose object was never switched on is destroyed without a step to say so, and is swept out as the list doubles.
    static readonly List<ObjectPooler> made = new();
    const int FirstSweepAt = 64;
    static int sweepAt = FirstSweepAt;
    static readonly Predicate<ObjectPooler> isDead = static p => p.Owner != null && !p.IsAlive();

    [StaticReset]
    static void resetStatics()
    {
        made.Clear();
        sweepAt = FirstSweepAt;
    }

    public ObjectPooler()
    {
        made.Add(this);
        if (made.Count < sweepAt) return;
        made.RemoveAll(isDead);
        sweepAt = Math.Max(FirstSweepAt, made.Count * 2);
    }

    /// <summary>Adds every live pool of the engine, switched on or not, in the order they were made.</summary>
    internal static void collectLive(GameEngine engine, List<ObjectPooler> results)
    {
        foreach (var pool in made)
        {
            if (pool.IsAlive() && pool.gameObject.Engine == engine) results.Add(pool);
        }
    }

    protected override void OnCreated() => prewarm();

    /// <summary>Subclasses that override this call the base first.</summary>
    protected override void OnDestroyed() => made.Remove(this);

    /// <summary>Makes <see cref="initSize"/> switched-off copies; nothing without a template.</summary>
    public virtual void prewarm()
    {
        if (template == null) return;
        for (int i = 0; i < initSize; i++)
        {
            var copy = createCopy();
            copy.SetActive(false);
            pool.Add(copy);
        }
    }

    /// <summary>A switched-off copy.</summary>
    public virtual GameObject pullObject() => pullObject(false);

    public virtual GameObject pullObject(bool alsoSetActive)
    {
        GameObject copy;
        if (pool.Count == 0) copy = createCopy();
        else
        {
            copy = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        copy.SetActive(alsoSetActive);
        return copy;
    }

    /// <summary>A copy moved to <paramref name="pos"/> before it is switched on, so it starts there.</summary>
    public GameObject pullObjectNSetPosition(Vector3 pos, bool alsoSetActive)
    {
        var copy = pullObject(false);
        copy.Transform.Position = pos;
        copy.SetActive(alsoSetActive);
        return copy;
    }

    /// <summary>The pulled copy's component <typeparamref name="T"/>, or none when it has none.</summary>
    public T? pullCastedObject<T>(bool alsoSetActive) where T : class => pullObject(alsoSetActive).GetComponent<T>();

    public T? pullCastedObjectNSetPosition<T>(Vector3 pos, bool alsoSetActive) where T : class =>
        pullObjectNSetPosition(pos, alsoSetActive).GetComponent<T>();

    /// <summary>A copy moved to <paramref name="pos"/> and re-parented keeping that world position, then switched.</summary>
    public T? pullCastedObjectNSetPositionAndParent<T>(Vector3 pos, Transform parent, bool alsoSetActive) where T : class
    {
        var copy = pullObject(false);
        copy.Transform.Position = pos;
        copy.Transform.SetParent(parent, true);
        copy.SetActive(alsoSetActive);
        return copy.GetComponent<T>();
    }

    /// <summary>Gives a copy back. Push each copy once per pull: one pushed twice is handed out twice.</summary>
    public virtual void pushObject(GameObject obj)
    {
        obj.SetActive(false);
        pool.Add(obj);
        obj.Transform.SetParent(transform, true);
    }

    /// <summary>Replaces the template and the idle copies; copies out in use are left alone.</summary>
    public void setTemplate(Template template)
    {
        this.template = template;
        foreach (var copy in pool) GameObject.Destroy(copy);
        pool.Clear();
        prewarm();
    }

    protected GameObject createCopy()
    {
        if (template == null)
            throw new InvalidOperationException($"Pool {name} has no template to copy: set one before pulling from an empty pool.");
        var copy = gameObject.Engine.Instantiate(template, transform);
        // The idle list keeps room for every copy made, so that the first time they are all back grows nothing in
        // that frame: the growth comes with the copy, in a frame that allocates anyway.
        if (++copiesMade > pool.Capacity) pool.Capacity = Math.Max(copiesMade, pool.Capacity * 2);
        return copy;
    }
}
