using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The garlic: when its room is struck while the door is low, it rolls to the door, vanishes and sends every boss
/// attacking the room off to another. Each such strike starts one run; the first to end takes the garlic.
/// </summary>
public class RoomItemGarlic : RoomItem
{
    /// <summary>World units per second of match time.</summary>
    public const float moveSpeed = 7f;
    public const float idleWait = 0.1f;
    public const float fadeDuration = 0.5f;
    public const float vanishScale = 2f;
    public const float scaleDuration = 0.3f;
    public const float vanishWait = 0.3f;

    /// <summary>Set once any garlic has moved, for the life of the process; a later garlic waits a frame first.</summary>
    public static bool anyGarlicMoved { get; private set; }

    [StaticReset]
    static void resetMoved() => anyGarlicMoved = false;

    public override void onDamageTaken(RoomDamageTakenData data)
    {
        base.onDamageTaken(data);
        var door = room.door;
        if (data.bossWillLeave || roomTile == null || door == null) return;
        if (getValueAsset(0) > door.hpRate) StartRoutine(activateEffect());
    }

    IEnumerator activateEffect()
    {
        var gc = GcNistel.instance;
        if (gc == null) yield break;
        if (anyGarlicMoved) yield return null;
        yield return moveToDoor(gc);
        playIdleAnimation();
        yield return gc.wait(idleWait);
        vanish();
        yield return gc.wait(vanishWait);
        repelAttackingBosses();
        destroySelf();
    }

    /// <summary>A straight roll on the match's delta behind the busy gate; it may pass the door by one step.</summary>
    IEnumerator moveToDoor(GcNistel gc)
    {
        anyGarlicMoved = true;
        var start = transform.Position;
        var target = room.tileDoor.transform.Position;
        float distanceSq = Vector3.DistanceSquared(start, target);
        var direction = distanceSq > 0f ? Vector3.Normalize(target - start) : Vector3.Zero;
        var position = start;
        while (Vector3.DistanceSquared(start, position) < distanceSq)
        {
            yield return gc.waitWhileBusy;
            position += direction * (moveSpeed * gc.deltaTime);
            transform.Position = position;
        }
    }

    // Engine-time tweens: the fade and growth look the same at any match speed.
    void vanish()
    {
        for (int i = 0; i < listSpriteRenderer.Count; i++) listSpriteRenderer[i].TweenAlpha(0f, fadeDuration).SetLink(gameObject);
        scaler?.TweenScale(vanishScale, scaleDuration).SetLink(gameObject);
    }

    void repelAttackingBosses()
    {
        var bosses = room.getListAttackingBoss();
        for (int i = 0; i < bosses.Count; i++) bosses[i].findRoomDelayed();
    }
}
