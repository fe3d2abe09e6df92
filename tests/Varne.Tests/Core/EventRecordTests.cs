/*
 * Checks that the event records deliver what their trigger methods or constructors were given. A
 * Recorder is created before the trigger, collects what arrives for its event type in heard, and
 * the test compares the fields. Different values are used for different fields, so a forgotten or
 * swapped one shows up.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Core;

public class EventRecordTests : GameTest
{
    /// <summary>
    /// The first record is kept across a second trigger. If both deliveries shared one object, the
    /// kept one would now read 7.5 instead of 5.
    /// </summary>
    [Fact]
    public void Each_trigger_delivers_its_own_values_and_a_kept_copy_does_not_change()
    {
        var gold = new Recorder<OnIngameGoldUpdated>();
        OnIngameGoldUpdated.trigger(5f, new Vector3(1, 2, 3));
        var kept = gold.heard[0];
        OnIngameGoldUpdated.trigger(7.5f, new Vector3(4, 5, 6));

        Assert.Equal(5f, kept.gold);
        Assert.Equal(new Vector3(1, 2, 3), kept.pos);
        Assert.Equal(7.5f, gold.heard[1].gold);
        Assert.Equal(new Vector3(4, 5, 6), gold.heard[1].pos);
    }

    /// <summary>
    /// All recorders exist before the first trigger, since the bus does not replay earlier events
    /// to late listeners.
    /// </summary>
    [Fact]
    public void Triggers_write_every_field_of_the_record()
    {
        var room = new GameObject("room").AddComponent<Room>();
        var boss = new GameObject("boss").AddComponent<Enemy>();
        var hit = DamageInfo.make(1);
        var interact = new Recorder<OnBossInteractRoomEvent>();
        var damage = new Recorder<OnEnemyTakeDamageEvent>();
        var life = new Recorder<OnBossLifeEvent>();
        var ads = new Recorder<AdActionEvent>();
        var drag = new Recorder<OnDragItemEvent>();
        var spawn = new Recorder<SpawnEnemy>();

        OnBossInteractRoomEvent.trigger(BossRoomInteraction.Escape, 4, room);
        OnEnemyTakeDamageEvent.trigger(boss, hit);
        OnBossLifeEvent.trigger(boss, BossLifeStage.Die);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, AdFormat.Rewarded);
        OnDragItemEvent.trigger(DragPhase.End);
        SpawnEnemy.trigger();

        Assert.Equal((BossRoomInteraction.Escape, 4, room), (interact.heard[0].interaction, interact.heard[0].amountLeft, interact.heard[0].room));
        Assert.Same(boss, damage.heard[0].enemy);
        Assert.Same(hit, damage.heard[0].damageData);
        Assert.Equal((boss, BossLifeStage.Die), (life.heard[0].boss, life.heard[0].bossLife));
        Assert.Equal((AdActionEvent.AdAction.Hide, AdFormat.Rewarded), (ads.heard[0].adAction, ads.heard[0].adFormat));
        Assert.Equal(DragPhase.End, drag.heard[0].draggingType);
        // This trigger takes no arguments, so its single arrival is all there is to check.
        Assert.Single(spawn.heard);
    }

    /// <summary>
    /// These records are built directly and are not raised, so no recorder is needed.
    /// </summary>
    [Fact]
    public void Constructed_records_carry_their_one_field()
    {
        Assert.Equal("gold_pack", new PurchaseFailedEvent("gold_pack").pid);
        Assert.Equal(IngameTutorialAction.Open, new IngameTutorialEvent(IngameTutorialAction.Open).action);
        Assert.Equal(ScreenOrientation.LandscapeLeft, new ScreenOrientationChangedEvent(ScreenOrientation.LandscapeLeft).screenOrientation);
    }

    /// <summary>
    /// The trigger takes no argument, so the package type has to come from stored state. Nothing
    /// was stored here, and the listeners must still receive an event, with None as its type.
    /// </summary>
    [Fact]
    public void A_purchase_success_without_a_stored_good_carries_package_type_none()
    {
        var success = new Recorder<PurchaseSuccessEvent>();
        PurchaseSuccessEvent.trigger();
        Assert.Equal(PackageType.None, success.heard[0].packageType);
    }
}
