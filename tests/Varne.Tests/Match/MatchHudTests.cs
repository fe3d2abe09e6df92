/*
 * Plays matches with the whole HUD in place and compares what the widgets show with the state of
 * the hero and the controller. Most tests start the match, put the human hero on a bed with
 * HumanOnBed, then click a widget or raise an event and let time run. Which clock is used matters:
 * the shield's fill and the animations are checked in engine seconds, the offers cool down in
 * match time. Free ad tickets stand for watched ads, so the ticket count tells whether an ad was
 * asked for.
 */
using System.Numerics;
using Varne.Engine;
using Varne.Tests.Combat;

namespace Varne.Tests.Match;

/// <summary>The match scene's HUD over the hero fixture: counters, countdown, props, offers and shortcuts.</summary>
public class MatchHudTests : HeroTest
{
    /// <summary>
    /// Inactive objects are included because widgets hide themselves, such as the gold counter
    /// before the hero is on a bed.
    /// </summary>
    T Find<T>() where T : class => Engine.FindFirst<T>(includeInactive: true)!;

    /// <summary>
    /// Props, offers and counters need a hero with a room. The frame after reaching the bed gives
    /// the HUD time to react.
    /// </summary>
    Room HumanOnBed()
    {
        var room = BedRoom(new Vector3(0f, 4f, 0f));
        MainHero.reachBed(BedOf(room, 0));
        Frame();
        return room;
    }

    static void GrantAdTickets(int count)
    {
        // The ticket resource has to be initialised before its amount is changed.
        ResourceFreeAdTicket.instance.init();
        ResourceFreeAdTicket.update(count, true, false);
    }

    [Fact]
    public void The_countdown_shows_20_down_to_1_and_is_gone_at_0()
    {
        StartMatch();
        var label = Find<UiBossSpawnTime>().textTime!;
        var shown = new List<string>();
        // Ends when the widget is gone. The limit of 25 s keeps a countdown that never removes
        // itself from looping forever.
        while (Find<UiBossSpawnTime>() is { } widget && widget.IsAlive() && Controller.time < 25f)
        {
            // The label is read each frame but kept only on a change, so every number is expected
            // exactly once. Empty texts are filtered out in the comparison.
            if (shown.Count == 0 || shown[^1] != label.Text) shown.Add(label.Text);
            Frame();
        }
        Assert.Null(Engine.FindFirst<UiBossSpawnTime>(includeInactive: true));
        Assert.Equal(Enumerable.Range(1, 20).Reverse().Select(s => "Night falls in " + s), shown.Where(s => s != ""));
    }

    [Fact]
    public void Gold_and_energy_show_once_on_the_bed_and_punch_on_a_change()
    {
        StartMatch();
        var gold = Find<UiInGameGold>();
        Assert.False(gold.gameObject.ActiveSelf);
        HumanOnBed();
        Assert.True(gold.gameObject.ActiveSelf && Find<UiInGameEnergy>().gameObject.ActiveSelf);
        MainHero.updateGoldEnergy(1234, 56);
        Assert.Equal(("1,234", "56"), (gold.textValueGoldInGame!.Text, Find<UiInGameEnergy>().textValueEnergyInGame!.Text));
        // 0.2 s after the change the counter is visibly enlarged, and at 0.6 s it is back to its
        // normal size.
        Host.RunSeconds(0.2f);
        Assert.True(gold.transform.LocalScale.X > 1.02f);
        Host.RunSeconds(0.4f);
        Assert.Equal(1f, gold.transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0.9f, 6f)]
    [InlineData(-0.2f, 30f)]
    public void The_repair_buttons_total_is_the_heros_own_cooldown(float reduction, float total)
    {
        StartMatch();
        HumanOnBed();
        MainHero.heroEffectBuff.update(HeroEffectBuff.repairCooldownHeroId, reduction);
        var repair = Find<UiDirectorPropRepair>();
        // The match was initialised before the buff changed, so the event is repeated by hand to
        // make the button read its total again.
        repair.OnEvent(new OnGameInitializedEvent());
        Assert.Equal(total, repair.cooldownTotal, 4);
        repair.onClick();
        Assert.Equal(total, MainHero.propRepairCooldownTime, 4);
        Host.RunSeconds(1.5f);
        // The fill is the share of the cooldown still left. For a total of 6 s the bounds are 4.4
        // / 6 and 5.1 / 6, about 0.73 to 0.85, wide enough for a fill that moves in steps of a
        // second.
        Assert.InRange(repair.cooldownFill!.FillAmount, (total - 1.6f) / total, (total - 0.9f) / total);
        MatchSeconds(total);
        Host.RunSeconds(1.1f);
        Assert.Equal(0f, repair.cooldownFill.FillAmount);
        Assert.True(MainHero.canUsePropRepair());
    }

    [Fact]
    public void Without_a_room_the_props_and_offers_do_nothing_and_ask_no_ad()
    {
        StartMatch();
        // There are tickets to spend, so an unchanged count of 5 proves that the missing room is
        // checked before an ad is asked for. The 3 offers left are untouched too.
        GrantAdTickets(5);
        Find<UiDirectorPropRepair>().onClick();
        Find<UiDirectorPropShield>().onClick();
        Find<MetaShovelAds>().onClickWatchAd();
        Assert.Equal((0f, 0f), (MainHero.propRepairCooldownTime, MainHero.propShieldCooldownTime));
        Assert.Equal((5, 3), (ResourceFreeAdTicket.value, MainHero.shovelAdCountLeft));
        Assert.False(MainHero.canUsePropRepair() || MainHero.canUsePropShield());
    }

    [Fact]
    public void A_shield_for_an_ad_fills_for_30_engine_seconds_and_a_pause_holds_every_fill()
    {
        StartMatch();
        HumanOnBed();
        GrantAdTickets(1);
        var shield = Find<UiDirectorPropShield>();
        shield.onClick();
        Assert.Equal(0, ResourceFreeAdTicket.value);
        Assert.Equal(30f, MainHero.propShieldCooldownTime, 1);
        Host.RunSeconds(2.2f);
        float fill = shield.cooldownFill!.FillAmount;
        // Two whole seconds of 30 are gone, which leaves 28 / 30, about 0.93.
        Assert.InRange(fill, 0.9f, 0.97f);
        Controller.pause();
        Host.RunSeconds(3f);
        Assert.Equal(fill, shield.cooldownFill.FillAmount);
        Controller.resume();
        // A little over a second, so that the fill takes at least one more step after the pause.
        Host.RunSeconds(1.1f);
        Assert.True(shield.cooldownFill.FillAmount < fill);
    }

    [Fact]
    public void An_ad_offer_spawns_counts_down_its_cooldown_on_match_time_and_hides_with_its_last_use()
    {
        StartMatch();
        var room = HumanOnBed();
        GrantAdTickets(10);
        var shovel = Find<MetaShovelAds>();
        Assert.True(shovel.gameObject.ActiveInHierarchy);
        Assert.Equal("3/3", shovel.textCount!.Text);
        shovel.onClickWatchAd();
        // One watched ad gives three shovels, and they wait unplaced in the hero's room.
        Assert.Equal(3, room.listRoomItemUnPlaced.Count);
        Assert.Equal("2/3", shovel.textCount.Text);
        Assert.Equal(Controller.time + 60f, shovel.nextAvailableTime, 2);

        // A tap in the cooldown asks no ad.
        shovel.onClickWatchAd();
        Assert.Equal(9, ResourceFreeAdTicket.value);

        // At speed 3 the 60 s drain in 20 s of engine time, once a second.
        StageContext.setTimeScale(3f);
        // 10.5 s at speed 3 are 31.5 s of match time, about half of the 60 s. The next 11 s bring
        // it to 64.5 s, past the end.
        Host.RunSeconds(10.5f);
        Assert.InRange(shovel.cooldownFill!.FillAmount, 0.4f, 0.6f);
        Host.RunSeconds(11f);
        Assert.Equal(0f, shovel.cooldownFill.FillAmount);
        shovel.onClickWatchAd();
        // Counts match time, so the second cooldown is over whatever the speed. The click after it
        // is the third and last use, which hides the offer.
        MatchSeconds(61f);
        shovel.onClickWatchAd();
        Assert.Equal(0, MainHero.shovelAdCountLeft);
        Assert.False(shovel.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_head_row_puts_the_human_first_and_blinks_while_its_room_is_attacked()
    {
        StartMatch(bots: 2);
        var row = Find<UiDirectorPlayerShortcut>();
        var items = new List<ILvPlayerShortcut>();
        row.gameObject.GetComponentsInChildren(items);
        Assert.Equal(3, items.Count);
        // The controller lists the human hero last, so the row has to reorder the heads to bring
        // it to the front.
        Assert.Same(MainHero, row.transform.GetChild(0).gameObject.GetComponent<ILvPlayerShortcut>()!.player);
        Assert.True(items.Single(i => i.player == MainHero).mainPlayerMarker!.ActiveSelf);
        Assert.Equal(1, items.Count(i => i.mainPlayerMarker!.ActiveSelf));

        var room = HumanOnBed();
        var head = items.Single(i => i.player == MainHero);
        var other = items.First(i => i.player != MainHero);
        // The event names a room, and the head of that room's owner reacts. The number 1 starts
        // the blinking and 0 stops it, also resetting the marker to fully transparent.
        OnBossInteractRoomEvent.trigger(BossRoomInteraction.Attack, 1, room);
        Assert.True(head.isBlinking);
        Assert.False(other.isBlinking);
        // Caught in the middle of a blink, so the marker is neither fully clear nor fully opaque.
        Host.RunSeconds(0.35f);
        Assert.InRange(head.hitMarker!.Color.a, 0.2f, 0.95f);
        OnBossInteractRoomEvent.trigger(BossRoomInteraction.Attack, 0, room);
        Assert.False(head.isBlinking);
        Assert.Equal(0f, head.hitMarker.Color.a);

        var door = room.door!;
        door.takeDamage(null!, door.maxHp / 4);
        // The door's reductions take their share of the hit.
        Assert.Equal(1f - (float)door.reduceDamage(door.maxHp / 4) / door.maxHp, head.sliderHp!.value, 2);
        // The door still has most of its health, so the bar must drop to 0 because of the death
        // and not because of the door.
        MainHero.die();
        Assert.True(head.killedMarker!.ActiveSelf);
        Assert.Equal(0f, head.sliderHp.value);
    }
}
