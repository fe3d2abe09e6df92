using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The floating numbers of an engine: one pool per kind (a template's name: each match brings its own template
/// objects, and the pools outlive the match), under the parent the game sets, moved once a frame
/// in the tween phase on scaled engine time. A number rises by its template's rise over its lifetime, pops in
/// from its pop scale and fades over the end of its life; one that follows a transform moves with it while that
/// lives and is active, then floats on from where it was. A steady stream of numbers allocates nothing.
/// </summary>
public sealed class DamageNumbers : IFrameSystem
{
    /// <summary>
    /// The floating numbers of one kind, oldest first in a ring (so that at the cap the oldest starts over in
    /// constant time), and the idle ones. Sized for the template's cap up front, so that the first number going
    /// idle grows nothing mid-match.
    /// </summary>
    sealed class Pool
    {
        DamageNumber?[] ring;
        int head;
        public int Count;
        public readonly Stack<DamageNumber> Idle;

        public Pool(int capacity)
        {
            ring = new DamageNumber?[capacity];
            Idle = new Stack<DamageNumber>(capacity);
        }

        public DamageNumber At(int i) => ring[Slot(i)]!;

        public void Set(int i, DamageNumber n) => ring[Slot(i)] = n;

        int Slot(int i)
        {
            int s = head + i;
            return s >= ring.Length ? s - ring.Length : s;
        }

        public void Add(DamageNumber n)
        {
            if (Count == ring.Length) Grow(ring.Length * 2);
            ring[Slot(Count++)] = n;
        }

        public DamageNumber TakeOldest()
        {
            var n = ring[head]!;
            ring[head] = null;
            head = head + 1 == ring.Length ? 0 : head + 1;
            Count--;
            return n;
        }

        /// <summary>Keeps the first <paramref name="kept"/> in place and lets the rest go.</summary>
        public void Truncate(int kept)
        {
            for (int i = kept; i < Count; i++) ring[Slot(i)] = null;
            Count = kept;
        }

        public void Reserve(int capacity)
        {
            if (capacity > ring.Length) Grow(capacity);
        }

        void Grow(int capacity)
        {
            var grown = new DamageNumber?[capacity];
            for (int i = 0; i < Count; i++) grown[i] = ring[Slot(i)];
            ring = grown;
            head = 0;
        }
    }

    readonly GameEngine engine;
    readonly Dictionary<string, Pool> pools = new(StringComparer.Ordinal);
    readonly List<Pool> poolList = new();
    readonly List<DamageNumber> keptIdle = new();
    Transform? parent;
    bool destroyedSince;

    DamageNumbers(GameEngine engine)
    {
        this.engine = engine;
        engine.AddSystem(FramePhase.Tweens, this);
    }

    public static DamageNumbers Of(GameEngine engine) => engine.GetService(static e => new DamageNumbers(e));

    /// <summary>Where pooled numbers live; numbers made before it was set stay where they are.</summary>
    public Transform? PoolParent
    {
        get => parent.IsAlive() ? parent : null;
        set => parent = value;
    }

    /// <summary>Numbers floating now, of every kind.</summary>
    public int LiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < poolList.Count; i++) n += poolList[i].Count;
            return n;
        }
    }

    public int LiveCountOf(DamageNumberTemplate template) => pools.TryGetValue(template.Name, out var p) ? p.Count : 0;

    /// <summary>Numbers held by the pools, floating or idle, of every kind.</summary>
    public int HeldCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < poolList.Count; i++) n += poolList[i].Count + poolList[i].Idle.Count;
            return n;
        }
    }

    internal DamageNumber Spawn(DamageNumberTemplate template, Vector3 position, Transform? follow)
    {
        ArgumentNullException.ThrowIfNull(template);
        int cap = Math.Max(1, template.Cap);
        if (!pools.TryGetValue(template.Name, out var pool))
        {
            pool = new Pool(cap);
            pools.Add(template.Name, pool);
            poolList.Add(pool);
        }
        pool.Reserve(cap);
        DamageNumber? number = null;
        // At the cap the oldest floating number starts over as the new one.
        while (number == null && pool.Count >= cap)
        {
            var oldest = pool.TakeOldest();
            if (oldest.IsAlive()) number = oldest;
        }
        while (number == null && pool.Idle.Count > 0)
        {
            var idle = pool.Idle.Pop();
            if (idle.IsAlive()) number = idle;
        }
        number ??= Make(template);
        number.Template = template;
        number.anchor = position;
        number.follow = follow;
        number.followOffset = follow != null ? position - follow.Position : Vector3.Zero;
        number.age = 0f;
        number.IsLive = true;
        var text = number.Text;
        text.FontSize = template.FontSize;
        text.Color = template.Color;
        text.SortingLayerName = template.SortingLayerName;
        text.SortingOrder = template.SortingOrder;
        number.transform.Position = position;
        number.transform.LocalScale = new Vector3(template.PopScale);
        pool.Add(number);
        if (!number.gameObject.ActiveSelf) number.gameObject.SetActive(true);
        return number;
    }

    DamageNumber Make(DamageNumberTemplate template)
    {
        var go = new GameObject(template.Name, PoolParent);
        var number = go.AddComponent<DamageNumber>();
        number.Template = template;
        number.Text = go.AddComponent<WorldText>();
        return number;
    }

    /// <summary>A pooled number was torn down (its parent went with a scene): the pools let it go.</summary>
    internal void NoteDestroyed() => destroyedSince = true;

    public void RunFrame(FramePhase phase)
    {
        if (destroyedSince) DropDestroyed();
        float dt = engine.Time.DeltaTime;
        for (int p = 0; p < poolList.Count; p++)
        {
            var pool = poolList[p];
            int write = 0;
            for (int i = 0; i < pool.Count; i++)
            {
                var n = pool.At(i);
                if (!n.IsAlive()) continue;
                if (!Advance(n, dt))
                {
                    n.IsLive = false;
                    n.follow = null;
                    n.gameObject.SetActive(false);
                    pool.Idle.Push(n);
                    continue;
                }
                pool.Set(write++, n);
            }
            pool.Truncate(write);
        }
    }

    // Torn-down numbers leave the idle stacks too, keeping the order of the rest; the floating ones go in the walk.
    void DropDestroyed()
    {
        destroyedSince = false;
        for (int p = 0; p < poolList.Count; p++)
        {
            var idle = poolList[p].Idle;
            keptIdle.Clear();
            while (idle.Count > 0)
            {
                var n = idle.Pop();
                if (n.IsAlive()) keptIdle.Add(n);
            }
            for (int i = keptIdle.Count - 1; i >= 0; i--) idle.Push(keptIdle[i]);
            keptIdle.Clear();
        }
    }

    static bool Advance(DamageNumber n, float dt)
    {
        var look = n.Template;
        n.age += dt;
        float life = MathF.Max(0.01f, look.Lifetime);
        if (n.age >= life) return false;
        if (n.follow != null)
        {
            if (n.follow.IsAlive() && n.follow.gameObject.ActiveInHierarchy) n.anchor = n.follow.Position + n.followOffset;
            else n.follow = null;
        }
        float k = n.age / life;
        n.transform.Position = n.anchor + new Vector3(0f, look.Rise * Easing.Evaluate(Ease.OutQuad, k), 0f);
        float pop = look.PopDuration > 0f ? Math.Clamp(n.age / look.PopDuration, 0f, 1f) : 1f;
        float scale = look.PopScale + (1f - look.PopScale) * Easing.Evaluate(Ease.OutQuad, pop);
        n.transform.LocalScale = new Vector3(scale);
        float left = life - n.age;
        float alpha = look.Fade > 0f ? Math.Clamp(left / look.Fade, 0f, 1f) : 1f;
        n.Text.Color = look.Color.WithAlpha(look.Color.a * alpha);
        return true;
    }
}
