using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The floating numbers of an engine: one pool per template, under the parent the game sets, moved once a frame
/// in the tween phase on scaled engine time. A number rises by its template's rise over its lifetime, pops in
/// from its pop scale and fades over the end of its life; one that follows a transform moves with it while that
/// lives and is active, then floats on from where it was. A steady stream of numbers allocates nothing.
/// </summary>
public sealed class DamageNumbers : IFrameSystem
{
    // Sized for the template's cap up front, so that the first number going idle grows nothing mid-match.
    sealed class Pool(int capacity)
    {
        public readonly List<DamageNumber> Live = new(capacity);
        public readonly Stack<DamageNumber> Idle = new(capacity);
    }

    readonly GameEngine engine;
    readonly Dictionary<DamageNumberTemplate, Pool> pools = new(ReferenceEqualityComparer.Instance);
    readonly List<Pool> poolList = new();
    Transform? parent;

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
            for (int i = 0; i < poolList.Count; i++) n += poolList[i].Live.Count;
            return n;
        }
    }

    public int LiveCountOf(DamageNumberTemplate template) => pools.TryGetValue(template, out var p) ? p.Live.Count : 0;

    internal DamageNumber Spawn(DamageNumberTemplate template, Vector3 position, Transform? follow)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new Pool(Math.Max(1, template.Cap));
            pools.Add(template, pool);
            poolList.Add(pool);
        }
        DamageNumber? number = null;
        if (pool.Live.Count >= Math.Max(1, template.Cap))
        {
            // At the cap the oldest floating number starts over as the new one.
            number = pool.Live[0];
            pool.Live.RemoveAt(0);
        }
        while (number == null && pool.Idle.Count > 0)
        {
            var idle = pool.Idle.Pop();
            if (idle.IsAlive()) number = idle;
        }
        number ??= Make(template);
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
        pool.Live.Add(number);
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

    public void RunFrame(FramePhase phase)
    {
        float dt = engine.Time.DeltaTime;
        for (int p = 0; p < poolList.Count; p++)
        {
            var live = poolList[p].Live;
            int write = 0;
            for (int i = 0; i < live.Count; i++)
            {
                var n = live[i];
                if (!n.IsAlive()) continue;
                if (!Advance(n, dt))
                {
                    n.IsLive = false;
                    n.follow = null;
                    n.gameObject.SetActive(false);
                    poolList[p].Idle.Push(n);
                    continue;
                }
                live[write++] = n;
            }
            live.RemoveRange(write, live.Count - write);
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
