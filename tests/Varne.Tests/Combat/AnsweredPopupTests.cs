/*
 * Tests that queued popups stop the match clock until the player answers the last of them. The
 * constructor adds a debuff, registers the popup templates and creates the UI root.
 * QueueStartOffers then runs the match until two start offers are queued, one open and one
 * waiting. Tests refuse or close popups, give the queue time to move on, and check both the pause
 * flag and the clock. A match that has ended must stay paused.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>Popups that wait for the player's answer hold the match clock; the queue's completion lets it go.</summary>
public class AnsweredPopupTests : EnemyAtDoorTest
{
    static readonly BuffFormation curse = new(BuffType.Enemy, 0.2f, true, new BuffAffectedTarget(StatType.AttackBuff, RoomItemType.None));

    public AnsweredPopupTests()
    {
        Data.listBossBonusDebuff.Add(new BuffFormationAsset { buffFormation = curse });
        PopupTemplates.registerAll(Engine.Resources);
        TestRoutineHost.Install();
        GameObject.Instantiate(UiRootTemplate.template);
    }

    PopupBossBonusBuff? OpenOffer => Open<PopupBossBonusBuff>();

    /// <summary>
    /// A popup counts as open only if it is active in the hierarchy; the result is null when none
    /// is.
    /// </summary>
    T? Open<T>() where T : Popup
    {
        var found = new List<T>();
        Engine.FindAll(found);
        return found.FirstOrDefault(p => p.gameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Waits on match time, so the match must be started and unpaused or the loop does not end. The
    /// extra frame lets the first offer open.
    /// </summary>
    void QueueStartOffers()
    {
        new GameObject("offers").AddComponent<MetaBuyHeroAtStart>();
        while (!(Controller.time > MetaBuyHeroAtStart.offerAfterSeconds)) Frame();
        Frame();
    }

    void AssertClockHeld()
    {
        // Two seconds of host time must leave match time exactly equal, which tests the clock
        // itself and not only isPaused.
        float at = Controller.time;
        Host.RunSeconds(2f);
        Assert.Equal(at, Controller.time);
    }

    [Fact]
    public void Each_start_offer_holds_the_clock_until_the_last_is_answered()
    {
        StartAtRoom();
        QueueStartOffers();
        Assert.NotNull(OpenOffer);
        Assert.True(Controller.isPaused);
        AssertClockHeld();

        OpenOffer!.OnClickRefuse();
        // Time for the refused offer to close and the next to open. Both have the same type, so
        // the offer found below is the second one.
        Host.RunSeconds(0.75f);
        Assert.NotNull(OpenOffer);
        Assert.True(Controller.isPaused);
        AssertClockHeld();

        OpenOffer!.OnClickRefuse();
        Host.RunSeconds(0.75f);
        Assert.Null(OpenOffer);
        Assert.False(Controller.isPaused);
        float at = Controller.time;
        Host.RunSeconds(1f);
        // Half a second of slack: enough to prove that the clock runs again without depending on
        // exact frame timing.
        Assert.True(Controller.time > at + 0.5f);
    }

    [Fact]
    public void An_offer_closed_by_the_match_result_leaves_the_match_paused()
    {
        StartAtRoom();
        QueueStartOffers();
        Controller.quitGame();
        // Emptying the queue normally resumes the match, but after quitGame it must not.
        MetaPopupQueueIngame.instance!.closeCurrentPopupAndClear();
        Host.RunSeconds(1f);
        Assert.Null(OpenOffer);
        Assert.True(Controller.isPaused);
    }

    [Fact]
    public void An_items_info_popup_waits_behind_an_open_offer_and_holds_the_clock_while_it_shows()
    {
        StartAtRoom();
        var item = room.spawnItem(Human, RoomItemType.Garlic, 1);
        QueueStartOffers();
        item.showInfoRoomItem();
        // The request is queued, not refused: the popup appears once both offers ahead of it are
        // answered.
        Assert.Null(Open<PopupRoomItemInfo>());

        OpenOffer!.OnClickRefuse();
        Host.RunSeconds(0.75f);
        OpenOffer!.OnClickRefuse();
        Host.RunSeconds(0.75f);
        var info = Open<PopupRoomItemInfo>();
        Assert.NotNull(info);
        Assert.True(Controller.isPaused);
        AssertClockHeld();

        info!.Close();
        Host.RunSeconds(0.75f);
        Assert.False(Controller.isPaused);
    }

    [Fact]
    public void An_info_popup_of_an_item_gone_while_it_waited_is_skipped()
    {
        StartAtRoom();
        var item = room.spawnItem(Human, RoomItemType.Garlic, 1);
        QueueStartOffers();
        item.showInfoRoomItem();
        // The item goes while its popup is still queued. When its turn comes the queue must drop
        // it and resume the clock, or the match would stay paused with nothing to answer.
        item.destroySelf();
        OpenOffer!.OnClickRefuse();
        Host.RunSeconds(0.75f);
        OpenOffer!.OnClickRefuse();
        Host.RunSeconds(0.75f);
        Assert.Null(Open<PopupRoomItemInfo>());
        Assert.False(Controller.isPaused);
        Assert.Equal(0, MetaPopupQueueIngame.instance!.queuedCount);
    }
}
