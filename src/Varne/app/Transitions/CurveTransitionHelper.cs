using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Flies items from a point to a target with an optional hop and random roll: one given item, or a stream of
/// items from a pool. Spawn waits run in real time, so a paused game still spawns while moves and hops wait.
/// </summary>
public static class CurveTransitionHelper
{
    static CurveTransitionOption? resourceFlying;

    /// <summary>Resource icons flying to their counter: 15 at once, rolling, hopping, with the collect sound.</summary>
    public static CurveTransitionOption resourceFlyingOption => resourceFlying ??= BuildResourceFlyingOption();

    [StaticReset]
    static void Reset() => resourceFlying = null;

    static CurveTransitionOption BuildResourceFlyingOption() => new()
    {
        scale = 1f,
        count = 15,
        itemDelay = 0f,
        duration = 1.2f,
        jumpHeight = 250f,
        releaseDelay = 0.05f,
        maxRotation = 360f,
        ease = Ease.InQuad,
        onStart = ResourceCollectSound(),
        onItemSpawned = null,
    };

    /// <summary>Flies the one given item; it is destroyed after arrival unless the release delay is negative.</summary>
    public static void doTransition(ItemCurveTransition item, Vector3 fromPos, Vector3 toPos, CurveTransitionOption? transitionOption, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(item);
        var option = transitionOption ?? new CurveTransitionOption();
        option.onStart?.Invoke();
        var go = item.gameObject;
        Tweens.DelayedCall(option.itemDelay, () => SpawnSingle(item, fromPos, toPos, option, onComplete)).SetLink(go);
    }

    /// <summary>Flies <c>count</c> items from the pool, one every <c>itemDelay</c> real seconds; each goes back after arrival.</summary>
    public static void doTransition(ObjectPooler itemPooler, Vector3 fromPos, Vector3 toPos, CurveTransitionOption? transitionOption, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(itemPooler);
        var option = transitionOption ?? new CurveTransitionOption();
        option.onStart?.Invoke();
        if (option.count <= 0) return;
        var poolObject = itemPooler.gameObject;
        for (int i = 0; i < option.count; i++)
        {
            bool last = i == option.count - 1;
            Tweens.DelayedCall(option.itemDelay * i, () => SpawnPooled(itemPooler, fromPos, toPos, option, last ? onComplete : null, last))
                .SetLink(poolObject);
        }
    }

    static void SpawnSingle(ItemCurveTransition item, Vector3 fromPos, Vector3 toPos, CurveTransitionOption option, Action? onComplete)
    {
        var go = item.gameObject;
        item.transform.Position = fromPos;
        item.transform.LocalScale *= option.scale;
        option.onItemSpawned?.Invoke(item);
        if (option.jumpHeight != 0f) Hop(item, option, 0.5f, Ease.OutQuad);
        item.transform.TweenPosition(toPos, option.duration).SetEase(option.ease).SetLink(go).OnComplete(() =>
        {
            if (option.releaseDelay == 0f) GameObject.Destroy(go);
            else if (option.releaseDelay > 0f) Tweens.DelayedCall(option.releaseDelay, () => GameObject.Destroy(go), realTime: false).SetLink(go);
            onComplete?.Invoke();
        });
    }

    static void SpawnPooled(ObjectPooler pool, Vector3 fromPos, Vector3 toPos, CurveTransitionOption option, Action? onComplete, bool last)
    {
        var item = pool.pullCastedObjectNSetPosition<ItemCurveTransition>(fromPos, true)
            ?? throw new InvalidOperationException($"Pool {pool.name} hands out items without a flying-item component.");
        item.transform.LocalScale = item.BaseScaleAtFirstPull() * option.scale;
        option.onItemSpawned?.Invoke(item);
        if (option.jumpHeight != 0f) Hop(item, option, 0.4f, Ease.OutQuart);
        var go = item.gameObject;
        item.transform.TweenPosition(toPos, option.duration).SetEase(option.ease).SetLink(pool.gameObject).OnComplete(() =>
        {
            if (last) onComplete?.Invoke();
            // A delay of 0 or less gives the item back on the next frame.
            CommonUtils.scheduledCallback(option.releaseDelay, () =>
            {
                if (pool.IsAlive() && go.IsAlive()) pool.pushObject(go);
            });
        });
    }

    /// <summary>A random roll of the root and a hop of the jump layer up and back, each half of the flight.</summary>
    static void Hop(ItemCurveTransition item, CurveTransitionOption option, float minHeightFactor, Ease upEase)
    {
        item.transform.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Range(0f, option.maxRotation));
        float height = option.jumpHeight * GameRandom.Range(minHeightFactor, 1f);
        var layer = item.jumpLayer ?? throw new InvalidOperationException($"{item.name} has no jump layer to hop.");
        layer.TweenLocalY(height, option.duration * 0.5f).SetEase(upEase).SetLoops(2, LoopType.Yoyo).SetLink(item.gameObject);
    }

    /// <summary>
    /// The collect sound of the manager that exists when the preset is built; built before there is one, it
    /// plays through whichever manager exists when the flight starts, rather than failing the whole class.
    /// </summary>
    static Action ResourceCollectSound()
    {
        var manager = SoundManager.live;
        if (manager != null) return manager.playResourceCollectFlying;
        return static () => SoundManager.live?.playResourceCollectFlying();
    }
}
