namespace Varne;

/// <summary>The executioner: it gives up half of its blood for a heavy blow and marks room items for meteors.</summary>
public class BossExecutioner : Enemy
{
    public TimedEffect? skillSacrifice { get; private set; }
    public TimedEffect? skillMeteor { get; private set; }
    public EnemySkillAsset? assetSacrifice { get; private set; }
    public EnemySkillAsset? assetMeteor { get; private set; }

    protected override void initOnce()
    {
        base.initOnce();
        assetSacrifice = StageContext.getEnemySkillAsset(EnemySkillType.Sacrifice);
        assetMeteor = StageContext.getEnemySkillAsset(EnemySkillType.Meteor);
        skillSacrifice = initGenericSkill(EnemyEffectType.Sacrifice, releaseSacrifice);
        skillMeteor = initGenericSkill(EnemyEffectType.Meteor, releaseMeteor);
    }

    /// <summary>Half of its HP goes without a hit (no event, no death), then it strikes the room once.</summary>
    void releaseSacrifice()
    {
        if (targetRoom == null) return;
        updateHp(-(long)(hp * 0.5f));
        strikeRoom((long)(assetSacrifice!.valueFormation.firstValue * attackPower));
    }

    /// <summary>Marks one destroyable item; a room with only its beds, door and lamp gets no mark.</summary>
    void releaseMeteor()
    {
        var room = targetRoom;
        if (room == null) return;
        var items = room.getRandomDestroyableItem(1);
        if (items.Count == 0) return;
        items[0].applyEffect(RoomItemEffectType.MeteorMark, skillMeteor!.effectStat);
    }
}
