/*
 * Checks the stores for what a player owns: levels, reserved cards, the current pick and the
 * formations. A store must be given its key by init before use; it then reads and writes through
 * the shared preference store, so a test can look at the raw keys or build a second object over
 * the same key to see what a reload gives. Store.SaveCount shows whether a call that should change
 * nothing has written anything. The card store works on top of a level table, which decides
 * whether a card unlocks an item or goes to the reserve.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class OwnedTablesTests : GameTest
{
    /// <summary>
    /// The two owner types serve only as type arguments, which tell apart stores of the same class.
    /// </summary>
    sealed class Owner { }
    sealed class OtherOwner { }

    sealed class Relic : IdAsset
    {
        public Relic(int id) => this.id = id;
    }

    static readonly PrefKey heroKey = new(PrefKeyKind.HeroHelper);

    /// <summary>
    /// With null defaults nothing is granted, so the tests start from a table where no item is
    /// owned.
    /// </summary>
    static OwnedLevelItem Table(IReadOnlyList<int>? defaults = null, int maxLevel = 20)
    {
        var table = new OwnedLevelItem();
        table.init(defaults, maxLevel, heroKey);
        return table;
    }

    /// <summary>
    /// Level 0 means not owned. Id 8 is raised to 2 before the second init, so granting the
    /// defaults again would show either as a level back at 1 or as an extra save.
    /// </summary>
    [Fact]
    public void Default_ids_are_granted_once_at_level_1_and_a_second_init_changes_nothing()
    {
        var table = Table(new[] { 1, 8, 11, 22 });
        Assert.Equal(new[] { 1, 1, 1, 1 }, new[] { 1, 8, 11, 22 }.Select(table.getLevel));
        Assert.Equal(1, Store.GetInt("LevelHelper_HeroHelper.8"));
        table.upgrade(8);

        int saves = Store.SaveCount;
        table.init(new[] { 1, 8, 11, 22 }, 20, heroKey);
        Assert.Equal((2, saves), (table.getLevel(8), Store.SaveCount));
        Assert.Equal((0, false), (table.getLevel(2), table.isOwned(2)));
    }

    /// <summary>
    /// Only the first default decides whether defaults are granted: id 1 is already stored at level
    /// 3, so id 8 is not given.
    /// </summary>
    [Fact]
    public void With_the_first_default_owned_a_later_default_stays_unowned()
    {
        Store.SetInt("LevelHelper_HeroHelper.1", 3);
        var table = Table(new[] { 1, 8 });
        Assert.Equal((3, 0), (table.getLevel(1), table.getLevel(8)));
    }

    /// <summary>
    /// The methods differ in what they allow: setOwned puts level 5 back to 1,
    /// setLevelValidatedHigher ignores 3 when the level is 4 but raises 2 to 3, and upgrade goes on
    /// from 20 to 21. The maximum counts as reached at 20 and above.
    /// </summary>
    [Fact]
    public void Levels_are_set_back_raised_only_upwards_and_upgraded_past_the_maximum()
    {
        var table = Table();
        table.setLevel(5, 5);
        table.setOwned(5);
        Assert.Equal(1, table.getLevel(5));

        table.setLevel(5, 4);
        table.setLevelValidatedHigher(5, 3);
        Assert.Equal(4, table.getLevel(5));
        table.setLevel(5, 2);
        table.setLevelValidatedHigher(5, 3);
        Assert.Equal(3, table.getLevel(5));

        table.setLevel(5, 19);
        Assert.False(table.isReachedMaxLevel(5));
        table.upgrade(5);
        Assert.True(table.isReachedMaxLevel(5));
        table.upgrade(5);
        Assert.Equal((21, true), (table.getLevel(5), table.isReachedMaxLevel(5)));
    }

    /// <summary>
    /// The message names the table, by the text given to the constructor or, for cards, by the
    /// owner type. The final count shows that none of the failed calls left a key behind.
    /// </summary>
    [Fact]
    public void A_table_used_before_its_init_fails_naming_it_and_writes_nothing()
    {
        var levels = new OwnedLevelItem("relic level");
        var error = Assert.Throws<InvalidOperationException>(() => levels.setLevel(1, 2));
        Assert.Contains("relic level", error.Message);
        Assert.Throws<InvalidOperationException>(() => levels.getLevel(1));

        var cards = new ReservedCardStore<Owner>();
        Assert.Contains("Owner reserved-card", Assert.Throws<InvalidOperationException>(() => cards.updateReservedCard(1, 3)).Message);
        Assert.Throws<InvalidOperationException>(() => new CurrentPickSlot<Owner>().setId(4));
        Assert.Throws<InvalidOperationException>(() => new FormationSlots<Owner, Relic>().addToEmptySlot(new Relic(1)));
        Assert.Equal(0, Store.Count);
    }

    [Fact]
    public void Two_tables_of_one_kind_keep_apart_by_their_child_keys()
    {
        var heroes = Table();
        var relics = new OwnedLevelItem();
        relics.init(null, 20, new PrefKey(PrefKeyKind.RelicHelper));
        heroes.setLevel(3, 7);
        Assert.Equal(0, relics.getLevel(3));
    }

    /// <summary>
    /// A card for an unowned item is spent on unlocking it at level 1, and the rest is kept: 5
    /// cards for item 4 leave 4. An update with 0 cards unlocks the item too and leaves the reserve
    /// at 0. For an owned item the amount is added as it is, also when negative: 2 + 5 = 7, then 7
    /// - 3 = 4.
    /// </summary>
    [Fact]
    public void A_card_of_an_unowned_item_unlocks_it_and_further_cards_go_to_the_reserve()
    {
        var levels = Table();
        var cards = new ReservedCardStore<Owner>();
        cards.init(levels);

        cards.updateReservedCard(1, 1);
        Assert.Equal((1, 0), (levels.getLevel(1), cards.getReservedCards(1)));
        cards.updateReservedCard(2, 0);
        Assert.Equal((1, 0), (levels.getLevel(2), cards.getReservedCards(2)));

        levels.setLevel(3, 4);
        cards.setReservedCards(3, 2);
        cards.updateReservedCard(3, 5);
        Assert.Equal((4, 7), (levels.getLevel(3), cards.getReservedCards(3)));
        cards.updateReservedCard(3, -3);
        Assert.Equal(4, cards.getReservedCards(3));

        cards.updateReservedCard(4, 5);
        Assert.Equal((1, 4), (levels.getLevel(4), cards.getReservedCards(4)));
        // The number after the dot is the item id; that the stored amount is also 4 is a
        // coincidence.
        Assert.Equal(4, Store.GetInt("ReservedCard_.4"));
    }

    /// <summary>
    /// The default is only held in memory, so no key exists until another id is picked. Setting the
    /// id already held neither saves nor calls back.
    /// </summary>
    [Fact]
    public void A_pick_loads_its_default_writes_only_a_change_and_then_calls_back()
    {
        int calls = 0;
        var pick = new CurrentPickSlot<Owner>();
        pick.init(1, () => calls++, heroKey);
        Assert.True(pick.isPickedUp(1));
        Assert.False(Store.HasKey(pick.keyText));

        int saves = Store.SaveCount;
        pick.setId(1);
        Assert.Equal((0, saves), (calls, Store.SaveCount));

        pick.setId(6);
        Assert.Equal((1, 6), (calls, Store.GetInt("CurrentPick_HeroHelper")));
        // Another owner type with the same key reads 6 back, so the key, not the owner type, names
        // the stored pick.
        var again = new CurrentPickSlot<OtherOwner>();
        again.init(1, null, heroKey);
        Assert.Equal(6, again.currentId);
    }

    static readonly Relic a = new(1), b = new(2), c = new(3), d = new(4), e = new(5), f = new(6);

    /// <summary>
    /// Calling this again builds a new object over the same stored data, which is how the tests see
    /// a reload. There are six slots, and an id that is not in the dictionary is looked up as null.
    /// </summary>
    static FormationSlots<Owner, Relic> Formation(int formations = 1)
    {
        var byId = new[] { a, b, c, d, e, f, new Relic(7) }.ToDictionary(r => r.id);
        var slots = new FormationSlots<Owner, Relic>();
        slots.init(id => byId.GetValueOrDefault(id), 6, formations, new PrefKey(PrefKeyKind.RelicHelper));
        return slots;
    }

    int[] Stored(int formation = 1) => ExtendedPrefs.GetIntArray($"Formation{formation}.CurrentPick_RelicHelperFormationHelper");

    /// <summary>
    /// Shows an empty slot as 0, the same way it is stored, so memory and store can be compared
    /// with the same arrays.
    /// </summary>
    static int[] Ids(FormationSlots<Owner, Relic> slots) => slots.listCurrentAsset.Select(r => r?.id ?? 0).ToArray();

    /// <summary>
    /// The stored array grows only as far as it is filled, not to six. Removing slot 0 leaves a 0
    /// there instead of moving the others up, and the next asset takes that gap.
    /// </summary>
    [Fact]
    public void A_formation_from_defaults_fills_its_empty_slot_first_and_keeps_short_arrays()
    {
        var slots = Formation();
        Assert.True(slots.setupDefault(new[] { 1, 2 }));
        Assert.Equal(new[] { 1, 2 }, Stored());

        Assert.Equal(2, slots.addToEmptySlot(c));
        Assert.Equal(new[] { 1, 2, 3 }, Stored());
        slots.remove(0);
        Assert.Equal(new[] { 0, 2, 3 }, Stored());
        Assert.False(slots.isPickedUp(a));
        Assert.Equal(0, slots.addToEmptySlot(d));
        Assert.Equal(new[] { 4, 2, 3 }, Stored());

        // Slot 9 does not exist and e is not placed; both removals are ignored.
        slots.remove(9);
        slots.remove(e);
        Assert.Equal(new[] { 4, 2, 3 }, Ids(Formation()));
    }

    [Fact]
    public void A_full_formation_refuses_another_asset_and_an_unknown_id_loads_as_an_empty_slot()
    {
        var slots = Formation();
        foreach (var relic in new[] { a, b, c, d, e, f }) slots.addToEmptySlot(relic);
        int saves = Store.SaveCount;
        Assert.Equal(-1, slots.addToEmptySlot(new Relic(7)));
        Assert.Equal(saves, Store.SaveCount);

        ExtendedPrefs.SetIntArray("Formation1.CurrentPick_RelicHelperFormationHelper", new[] { 1, 99, -2 });
        Assert.Equal(new[] { 1, 0, 0 }, Ids(Formation()));
    }

    /// <summary>
    /// Starting from 1, 2, 3, putting 2 into slot 0 moves 1 to where 2 was, so no asset appears
    /// twice. The relic passed in is a new object, so the match is by id and not by reference.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 1, 3 })]
    [InlineData(4, new[] { 4, 2, 3 })]
    public void Replacing_a_slot_swaps_an_asset_already_placed_and_puts_a_new_one_in(int newId, int[] expected)
    {
        var slots = Formation();
        slots.setupDefault(new[] { 1, 2, 3 });
        slots.replace(0, new Relic(newId));
        Assert.Equal(expected, Stored());
    }

    [Fact]
    public void Replacing_by_asset_finds_its_slot_and_an_asset_not_placed_changes_nothing()
    {
        var slots = Formation();
        slots.setupDefault(new[] { 1, 2, 3 });
        slots.replace(c, d);
        Assert.Equal(new[] { 1, 2, 4 }, Stored());
        slots.replace(e, f);
        Assert.Equal(new[] { 1, 2, 4 }, Stored());
        // Index 3 is past the three entries held, although the formation has room for six, so
        // replace throws where remove ignores such an index.
        Assert.Throws<ArgumentOutOfRangeException>(() => slots.replace(3, f));
    }

    /// <summary>
    /// Defaults go into both formations, but later edits touch only the current one, so c is added
    /// to formation 1 alone. A second setupDefault returns false and saves nothing.
    /// </summary>
    [Fact]
    public void Defaults_are_written_once_into_every_formation_and_a_formation_change_loads_it()
    {
        var slots = Formation(formations: 2);
        Assert.False(slots.setupDefault(null));
        Assert.True(slots.setupDefault(new[] { 1, 2 }));
        slots.addToEmptySlot(c);

        int saves = Store.SaveCount;
        Assert.False(slots.setupDefault(new[] { 4, 5, 6 }));
        Assert.Equal(new[] { 1, 2, 3 }, Stored(1));
        Assert.Equal(new[] { 1, 2 }, Stored(2));
        Assert.Equal(saves, Store.SaveCount);

        slots.setFormationId(2);
        Assert.Equal(2, slots.id);
        Assert.Equal(new[] { 1, 2 }, Ids(slots));
        slots.save(new List<Relic?> { null, f });
        Assert.Equal(new[] { 0, 6 }, Stored(2));
        Assert.Equal(new[] { 1, 2, 3 }, Stored(1));
        // The chosen formation is stored too: a newly built object starts on 2.
        Assert.Equal(2, Formation(formations: 2).id);
    }
}
