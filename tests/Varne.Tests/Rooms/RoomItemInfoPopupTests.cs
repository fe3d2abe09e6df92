/*
 * Opens the info popup over items spawned in a small human room and compares its texts with the
 * item's data. Open does the whole path: register the template, load it by its popup path,
 * instantiate it and call setData. Items that do not fight hide the stat block. A turret shows its
 * record's values until it has an attacking director and the director's values after that, while a
 * butcher knife shows its power as a percentage.
 */
using Varne.Engine;

namespace Varne.Tests.Rooms;

/// <summary>The room-item info popup over the game's template: base info for every kind, attack values for fighters.</summary>
public class RoomItemInfoPopupTests : RoomTest
{
    /// <summary>
    /// The template has to be registered before Load, which finds it by the path that getPathPopup
    /// derives from the popup's type.
    /// </summary>
    PopupRoomItemInfo Open(RoomItem item)
    {
        RoomItemInfoPopupTemplate.register(Engine.Resources);
        var template = Engine.Resources.Load<Template>(AssetProvider.getPathPopup<PopupRoomItemInfo>())!;
        var popup = GameObject.Instantiate(template).GetComponent<PopupRoomItemInfo>()!;
        popup.setData(item);
        return popup;
    }

    [Theory]
    [InlineData(RoomItemType.Ore)]
    [InlineData(RoomItemType.Bed)]
    [InlineData(RoomItemType.Door)]
    public void Items_that_do_not_fight_show_their_record_and_no_stat_block(RoomItemType type)
    {
        var room = StartWithHumanRoom("bEE", "EEE", ".D.");
        // Replaces the default level 3 record before the item is spawned. Value 0 is 7 and fills
        // the {0} of the content, hence "Earns 7"; the name and the "square" preview come from
        // registerRecord.
        var record = registerRecord(type, 3, 7f);
        record.contenIncrement.content = "Earns {0}";
        var item = Spawn(room, PlayerMain.instance, type, 3);
        var popup = Open(item);
        Assert.Equal((type + " 3", "Rank 3", "Earns 7", "square"),
            (popup.textName!.Text, popup.textRank!.Text, popup.textDescription!.Text, popup.imagePreview!.Sprite));
        Assert.False(popup.statValue!.ActiveSelf);
    }

    [Fact]
    public void A_turret_without_a_power_yet_shows_its_records_value_0_and_the_inverse_of_value_1()
    {
        var room = StartWithHumanRoom("bEE", "EEE", ".D.");
        // Spawned but not placed, so there is no director. The default level 2 record holds 200
        // and 2: power is shown as 200 and the attack interval as 1 / 2 = 0.5 s.
        var turret = (Turret)Spawn(room, PlayerMain.instance, RoomItemType.Turret, 2);
        Assert.Null(turret.attackingDirector);
        var popup = Open(turret);
        Assert.True(popup.statValue!.ActiveSelf);
        Assert.Equal(("200", NumberFormat.formatNumber(0.5f, "", " s")), (popup.textAttackPower!.Text, popup.textAttackSpeed!.Text));
    }

    [Fact]
    public void A_placed_turret_shows_its_directors_live_values()
    {
        var room = StartWithHumanRoom("bEE", "EEE", ".D.");
        var turret = (Turret)Spawn(room, PlayerMain.instance, RoomItemType.Turret, 2);
        // Placing the turret and letting the match run gives it a director, which the next lines
        // rely on.
        Assert.True(turret.placeOnTile(room.listTile.First(t => t.isEmpty)));
        MatchSeconds(0.5f);
        var director = turret.attackingDirector!;
        // Rules out a pass in which both sides of the comparison show zero.
        Assert.True(director.attackPower > 0);
        var popup = Open(turret);
        // The expected texts are formatted from the director at this moment, so the test holds
        // whatever the director makes of the record's values.
        Assert.Equal((NumberFormat.shortenAmount1Bs(director.attackPower, ""), NumberFormat.formatNumber(director.attackCooldown, "", " s")),
            (popup.textAttackPower!.Text, popup.textAttackSpeed!.Text));
    }

    [Fact]
    public void A_butcher_knife_shows_its_share_of_max_hp_as_a_percentage()
    {
        var room = StartWithHumanRoom("bEE", "EEE", ".D.");
        var knife = (RoomItemButcherKnife)Spawn(room, PlayerMain.instance, RoomItemType.ButcherKnife);
        var popup = Open(knife);
        // dmgPercentMaxHp is a fraction, so 0.05 would show as 5%. The interval below is again the
        // inverse of the record's default value 1, which is 2.
        Assert.Equal(NumberFormat.formatNumber(knife.dmgPercentMaxHp * 100f, "", "%"), popup.textAttackPower!.Text);
        Assert.Equal(NumberFormat.formatNumber(0.5f, "", " s"), popup.textAttackSpeed!.Text);
    }
}
