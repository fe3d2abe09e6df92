/*
 * Checks the mirror item through the gold events it raises at its own position, one for each tick,
 * so the number of pays also serves as the clock for its cooldown and its firing. PlaceMirror
 * comes first in each test, since it starts the room the mirror stands in. PaysOf picks the
 * mirror's events out of the recorder, and clearing the recorder restarts the count.
 */
namespace Varne.Tests.Combat;

/// <summary>The mirror in the human's room: its ticks, its firing, its pay and its lines.</summary>
public class MirrorTests : EnemyAtDoorTest
{
    /// <summary>
    /// Needs an empty tile to put the mirror on, hence the extra ones asked for; the frame at the
    /// end lets the match run once before a test reads the mirror.
    /// </summary>
    RoomItemMirror PlaceMirror()
    {
        StartAtRoom(extraEmptyTiles: 2);
        var mirror = (RoomItemMirror)room.getRandomEmptyTile()!.initItem(Human, RoomItemType.Mirror, 1)!;
        Frame();
        return mirror;
    }

    /// <summary>The mirror's own pays: beds pay through the same event.</summary>
    static List<long> PaysOf(Recorder<OnIngameGoldUpdated> pays, RoomItemMirror mirror) =>
        pays.heard.Where(e => e.pos == mirror.transform.Position).Select(e => (long)e.gold).ToList();

    long BedValue => (long)AssetProvider.getRoomItemAsset(RoomItemType.Bed, Human.maxRankBed)!.contenIncrement.firstValue;

    [Fact]
    public void A_placed_mirror_is_ready_at_once_stays_put_and_charges_again_over_ten_ticks()
    {
        var mirror = PlaceMirror();
        Assert.True(mirror.isReady);
        Assert.False(mirror.canDrag());
        var pays = new Recorder<OnIngameGoldUpdated>();
        while (PaysOf(pays, mirror).Count == 0) Frame();
        mirror.onClickMirror();
        Assert.True(mirror.isFiring);
        Assert.Equal(0f, mirror.cooldown);
        // This click comes while the mirror is firing; the counts below hold only if it neither
        // restarts nor delays the charge.
        mirror.onClickMirror();
        pays.heard.Clear();
        while (PaysOf(pays, mirror).Count < 9) Frame();
        Assert.False(mirror.isReady);
        Assert.Equal(9f, mirror.cooldown);
        while (PaysOf(pays, mirror).Count < 10) Frame();
        Assert.True(mirror.isReady);
    }

    [Fact]
    public void Firing_pays_the_best_bed_for_five_ticks_and_its_own_value_from_the_sixth()
    {
        var mirror = PlaceMirror();
        long own = (long)mirror.getValueAsset(0);
        var pays = new Recorder<OnIngameGoldUpdated>();
        // Long enough for at least one pay, without which the [^1] below would throw.
        MatchSeconds(1.1f);
        Assert.Equal(own, PaysOf(pays, mirror)[^1]);
        mirror.onClickMirror();
        pays.heard.Clear();
        while (PaysOf(pays, mirror).Count < 6) Frame();
        var paid = PaysOf(pays, mirror);
        // If both values were equal, the checks below could not tell bed pay from the mirror's
        // own.
        Assert.NotEqual(own, BedValue);
        for (int i = 0; i < 5; i++) Assert.Equal(BedValue, paid[i]);
        Assert.Equal(own, paid[5]);
        Assert.False(mirror.isFiring);
    }

    [Fact]
    public void Firing_draws_a_line_to_each_live_enemy_none_without_any_and_takes_them_off_when_it_ends()
    {
        var mirror = PlaceMirror();
        mirror.onClickMirror();
        Frame();
        Assert.Empty(mirror.lines);
        var a = Spawn();
        var b = Spawn();
        Frame();
        Assert.Equal(2, mirror.lines.Count);
        Assert.All(mirror.lines, l => Assert.True(l.gameObject.ActiveSelf));
        var line = mirror.lines[1].line!;
        // Point 1 of the second line has to lie on the enemy spawned second, at most 0.06 off in
        // X.
        Assert.InRange(line.GetPosition(1).X - b.centerPosition.X, -0.06f, 0.06f);
        Assert.True(a.isAlive);
        // Outlasts the firing ticks; the enemies must come out of it with full hp, as the lines do
        // no damage.
        MatchSeconds(6.5f);
        Assert.All(mirror.lines, l => Assert.False(l.gameObject.ActiveSelf));
        Assert.Equal(a.statMaxHp.valueLong, a.hp);
    }
}
