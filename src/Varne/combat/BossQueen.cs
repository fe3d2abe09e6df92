using Varne.Engine;

namespace Varne;

/// <summary>The queen: her fear reaches every turret when she spawns, and her cry stops the items of the room she attacks.</summary>
public class BossQueen : Enemy
{
    /// <summary>What a turret applies to itself as its Fear while she lives.</summary>
    public EffectStat effectStatFear { get; protected set; }
    public TimedEffect? effectFear { get; private set; }
    public TimedEffect? effectLowMorale { get; private set; }

    /// <summary>The most items one cry reaches.</summary>
    public const int maxLowMoraleItems = 3;

    static readonly Func<bool> refuses = static () => false;

    protected override void initOnce()
    {
        base.initOnce();
        // Fear is never active on the queen herself: turrets take its stat when she spawns.
        effectFear = initGenericSkill(EnemyEffectType.Fear, null);
        effectFear.setLocalValidator(refuses);
        effectLowMorale = initGenericSkill(EnemyEffectType.LowMorale, releaseLowMorale);
        effectStatFear = effectFear.effectStat.clone();
    }

    /// <summary>One to three random controllable items of the room lose their morale.</summary>
    void releaseLowMorale()
    {
        var room = targetRoom;
        if (room == null) return;
        int n = GameRandom.Range(1, maxLowMoraleItems + 1);
        var items = room.getRandomControllableItem(n);
        var stat = effectLowMorale!.effectStat;
        for (int i = 0; i < items.Count; i++) items[i].applyEffect(RoomItemEffectType.LowMorale, stat);
    }
}
