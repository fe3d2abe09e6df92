/*
 * Checks the boss-bonus popup from the wave end that calls it up to what its two buttons do to the
 * room and to enemies. Two tests raise OnWaveEndEvent with a MetaBossBonusBuff in the scene, so
 * they cover the conditions for an offer; the other two open the popup directly through
 * CanvasGlobal and cover only the taking. The constructor must come first, since it supplies the
 * curse, the popup templates and the UI root that the popup needs. Results are read from the
 * number of RoomItem objects and from Controller.bossBonusBuff.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>The boss-bonus offer over a match: when it is offered, what taking and refusing give.</summary>
public class BossBonusTests : EnemyAtDoorTest
{
    /// <summary>
    /// The 0.2 is a share added to attack: an enemy with attack 10 ends at 12. The tests compare
    /// this one instance by reference.
    /// </summary>
    static readonly BuffFormation curse = new(BuffType.Enemy, 0.2f, true, new BuffAffectedTarget(StatType.AttackBuff, RoomItemType.None));

    public BossBonusTests()
    {
        Data.listBossBonusDebuff.Add(new BuffFormationAsset { buffFormation = curse });
        PopupTemplates.registerAll(Engine.Resources);
        TestRoutineHost.Install();
        GameObject.Instantiate(UiRootTemplate.template);
    }

    /// <summary>
    /// Counts the items of the whole engine, not of one room, so the tests compare a count from
    /// before with one from after.
    /// </summary>
    int ItemCount()
    {
        var items = new List<RoomItem>();
        Engine.FindAll(items);
        return items.Count;
    }

    PopupBossBonusBuff? Offer => Engine.FindFirst<PopupBossBonusBuff>();

    [Fact]
    public void A_wave_end_offers_nothing_while_the_human_has_no_room()
    {
        StartMatch();
        new GameObject("MetaBossBonusBuff").AddComponent<MetaBossBonusBuff>();
        OnWaveEndEvent.trigger();
        Frames(3);
        Assert.Null(Offer);
        // An empty queue shows that the offer was dropped, not held back for a later frame.
        Assert.Equal(0, MetaPopupQueueIngame.instance!.queuedCount);
        Assert.False(Controller.isPaused);
    }

    [Fact]
    public void The_offer_pauses_once_filled_with_three_cards_and_its_curse_and_refusing_gives_nothing()
    {
        StartAtRoom();
        new GameObject("MetaBossBonusBuff").AddComponent<MetaBossBonusBuff>();
        OnWaveEndEvent.trigger();
        Frame();
        var offer = Offer!;
        Assert.True(Controller.isPaused);
        Assert.Equal(3, offer.offeredItems.Count);
        Assert.Equal(offer.offeredItems[0].level.ToString(), offer.listIlvBossBonus[0].textLevel!.Text);
        Assert.Same(curse, offer.curseBuff);
        Assert.Equal(BuffUtility.getStringBuffEffect(curse), offer.cursedDescription!.Text);

        int items = ItemCount();
        offer.OnClickRefuse();
        // The popup gets half a second to close before the pause and the item count are read.
        Host.RunSeconds(0.5f);
        Assert.Equal(items, ItemCount());
        Assert.Equal(0f, Controller.bossBonusBuff.enemyBuff.attackDamage);
        Assert.False(Controller.isPaused);
    }

    [Fact]
    public void Taking_the_offer_spawns_its_items_and_curses_every_enemy_at_once()
    {
        StartAtRoom();
        var enemy = Spawn();
        long attack = enemy.attackPower;
        var offer = (PopupBossBonusBuff)CanvasGlobal.instance!.showPopupBossBonusBuff(null);
        // Counted with the popup already open, so the three extra items can only come from taking
        // the offer.
        int items = ItemCount();
        offer.onClickGet();
        Frame();
        Assert.Equal(items + 3, ItemCount());
        Assert.Equal(0.2f, Controller.bossBonusBuff.enemyBuff.attackDamage, 5);
        // The enemy was spawned before the offer was taken, so this holds only if the curse
        // reaches living enemies. The cast repeats the truncation to whole attack points.
        Assert.Equal((long)(attack * 1.2f), enemy.attackPower);
    }

    [Fact]
    public void An_offer_taken_before_the_human_has_a_room_gives_no_item_and_no_curse()
    {
        GameData.registerRecords(Engine.Resources);
        StartMatch();
        var offer = (PopupBossBonusBuff)CanvasGlobal.instance!.showPopupBossBonusBuff(null);
        int items = ItemCount();
        offer.onClickGet();
        Frame();
        Assert.Equal(items, ItemCount());
        Assert.Equal(0f, Controller.bossBonusBuff.enemyBuff.attackDamage);
    }
}
