/*
 * Tests the relic page, its selection panel and the relic popup against eight made-up relics. The
 * constructor creates the relics, starts the stores and gives each relic a level. A test then
 * adjusts levels, cards, coins or formation and either calls BuildPage or opens the popup straight
 * from Root. Clicks are made by calling the handlers, and results are read both from the stores
 * and from the widgets, so a change that saves but does not redraw is caught.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class RelicPageTests : UiRootTest
{
    readonly PersistenceAsset data;
    /// <summary>
    /// Both fields are null until BuildPage has run, so Row and panel are unusable in the tests
    /// that open only the popup.
    /// </summary>
    UiLobbyListRelic list = null!;
    UiLobbySelectedRelic panel = null!;

    /// <summary>Relic 1 and relic 7 are of one kind (turret attack speed); 2 to 6 and 8 are one of a kind each.</summary>
    public RelicPageTests()
    {
        data = new GameObject("data").AddComponent<PersistenceAsset>();
        // Indexed by id - 1. The affected stat decides which relics count as one kind, so changing
        // an entry changes the expected slots in the equip cases.
        var stats = new[] { StatType.AttackSpeed, StatType.None, StatType.HpBuff, StatType.AttackBuff, StatType.ResourceGain, StatType.CritRate, StatType.AttackSpeed, StatType.CritDamage };
        for (int id = 1; id <= stats.Length; id++)
            data.listRelic.Add(new RelicAsset
            {
                id = id,
                displayName = "Relic " + id,
                icon = "relic_" + id,
                listBuffFormation =
                {
                    new BuffIncrement
                    {
                        // Relic 2 has no stat. It gets a start-gold buff instead, which keeps it
                        // apart from the relics that change a room item's stat.
                        buffType = stats[id - 1] == StatType.None ? BuffType.StartGold : BuffType.RoomItemStat,
                        buffValue = new ValueIncrement { value = 10f, incrementValue = 5f },
                        affectedTarget = new BuffAffectedTarget { affectedStat = stats[id - 1] },
                    },
                },
            });
        LobbyStores.start();
        ResourceCoin.instance.init();
        // Level 0 means not owned, so relic 8 starts locked and the other seven are owned at level
        // 2.
        for (int id = 1; id <= 8; id++) RelicMeta.mLevel.setLevel(id, id == 8 ? 0 : 2);
    }

    /// <summary>
    /// Call this after the test has stored its levels, cards and formation, so that the page is
    /// built from them. The list is looked up beneath the new page, while the panel is taken from
    /// its static instance.
    /// </summary>
    void BuildPage()
    {
        var page = UiKit.stretched("PageRelic", Local.transform);
        var title = UiKit.label(page.Transform, "TextPageTitle", "Relics", 70f, new System.Numerics.Vector2(900f, 110f), default);
        RelicPageTemplates.build(page.Transform, title);
        Frame();
        list = page.GetComponentInChildren<UiLobbyListRelic>()!;
        panel = UiLobbySelectedRelic.instance!;
    }

    /// <summary>
    /// Single throws if a relic has no row or more than one, so each lookup also checks that the
    /// list holds it exactly once.
    /// </summary>
    ILvLobbyRelic Row(int id) => list.rows.Single(r => r.relicAsset!.id == id);

    RelicAsset Relic(int id) => data.getRelicAsset(id)!;

    /// <summary>
    /// Slots keep their order and an empty one reads as 0, so a formation of relic 2 and an empty
    /// slot gives 2, 0.
    /// </summary>
    int[] Formation() => RelicMeta.mFormation.listCurrentAsset.Select(r => r?.id ?? 0).ToArray();

    /// <summary>
    /// Null stands for no visible toast, which lets the cases use null to expect silence.
    /// </summary>
    string? ToastText => Root.toast!.gameObject.ActiveSelf ? Root.toast.textMessage!.Text : null;

    [Theory]
    // A relic of the same kind gives up its slot even with empty slots left.
    [InlineData(new[] { 2, 1, 3 }, 7, new[] { 2, 7, 3 }, UiLobbySelectedRelic.TextReplaced)]
    // No relic of the kind: the first empty slot, no toast.
    [InlineData(new[] { 2, 0, 3 }, 4, new[] { 2, 4, 3 }, null)]
    [InlineData(new int[0], 4, new[] { 4 }, null)]
    // Every slot taken and none of the kind: nothing changes.
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 8, new[] { 1, 2, 3, 4, 5, 6 }, UiLobbySelectedRelic.TextSlotsFull)]
    public void Equipping_puts_one_relic_of_a_kind_into_the_slots(int[] equipped, int selected, int[] expected, string? toast)
    {
        // Relic 8 starts locked. Owning it here makes sure the last case is refused because the
        // slots are full and not because the relic is missing.
        RelicMeta.mLevel.setLevel(8, 1);
        // A 0 in the case data becomes a null entry, which is how the formation stores an empty
        // slot.
        RelicMeta.mFormation.save(equipped.Select(id => id == 0 ? null : Relic(id)).ToList());
        BuildPage();
        panel.setData(Relic(selected));
        panel.onClickButtonEquip();
        Frame();

        Assert.Equal(expected, Formation());
        Assert.Equal(toast, ToastText);
        var slots = panel.uiEquippedRelic!.listItemEquipped;
        for (int i = 0; i < slots.Count; i++)
        {
            // The saved formation may be shorter than the row of slots. With one relic saved,
            // every slot after the first must look empty.
            int id = i < expected.Length ? expected[i] : 0;
            Assert.Equal(id, slots[i].relicAsset?.id ?? 0);
            Assert.Equal(id != 0, slots[i].frameSelecting!.ActiveSelf);
        }
        // Only the full-slots case leaves the selected relic out, so there the panel must go on
        // offering equip and the row must stay unmarked.
        bool equippedNow = expected.Contains(selected);
        Assert.Equal(!equippedNow, panel.nodeButtonEquip!.isPositive());
        Assert.Equal(equippedNow, Row(selected).markPickedUp!.ActiveSelf);
        // A relic that was pushed out loses its mark: when 7 takes the slot of 1, row 1 is cleared
        // while rows 2 and 3 keep theirs.
        foreach (int was in equipped) if (was != 0) Assert.Equal(expected.Contains(was), Row(was).markPickedUp!.ActiveSelf);
    }

    [Fact]
    public void Unequipping_empties_its_slot_and_offers_equip_again()
    {
        RelicMeta.mFormation.save(new List<RelicAsset?> { Relic(2), Relic(3) });
        BuildPage();
        panel.setData(Relic(3));
        Assert.False(panel.nodeButtonEquip!.isPositive());
        panel.onClickButtonUnequip();
        // The slot is emptied, not removed, so relics in later slots would keep their positions.
        Assert.Equal(new[] { 2, 0 }, Formation());
        Assert.Null(panel.uiEquippedRelic!.listItemEquipped[1].relicAsset);
        Assert.False(panel.uiEquippedRelic.listItemEquipped[1].icon!.gameObject.ActiveSelf);
        Assert.True(panel.nodeButtonEquip.isPositive());
        Assert.False(Row(3).markPickedUp!.ActiveSelf);
    }

    [Fact]
    public void A_relic_not_owned_shows_its_lock_a_grey_name_no_level_and_the_no_cost_text_and_a_tap_toasts()
    {
        BuildPage();
        var row = Row(8);
        Assert.False(row.isOwned);
        Assert.True(row.markerLocked!.ActiveSelf);
        Assert.False(row.markerUpgradable!.ActiveSelf);
        Assert.Equal(ILvLobbyRelic.NameLockedColor, row.textName!.Color);
        Assert.False(row.textLevel!.gameObject.ActiveSelf);
        // A relic at level 0 has a card cost of 0, and the slider then shows its no-cost text
        // instead of a count.
        Assert.Equal(0, RelicMeta.getUpgradeCardCost(Relic(8)));
        Assert.Equal(UiSliderReservedCard.TextNoCost, row.sliderReservedCard!.sliderReservedCard.textProgress!.Text);
        Assert.Equal(ILvLobbyRelic.NameOwnedColor, Row(1).textName!.Color);

        row.onClick();
        Frame();
        // The tap is refused with a toast and no popup is created, but the relic is still selected
        // in the panel.
        Assert.Equal(ILvLobbyRelic.TextNotOwned, ToastText);
        Assert.Null(Engine.FindFirst<PopupInfoArtifact>());
        // The panel shows it with the unlock button instead of equip and upgrade.
        Assert.Same(Relic(8), panel.relicAsset);
        Assert.False(panel.nodeUnlocked!.isPositive());
        Assert.True(panel.buttonUnlock!.Interactable);
    }

    [Fact]
    public void An_owned_row_opens_the_relic_popup_and_marks_itself_upgradable_once_its_cards_cover_a_level_below_20()
    {
        // The card cost equals the current level, so relic 1 at level 2 is covered by exactly 2
        // cards, while relic 2 has none reserved.
        RelicMeta.mReserveCard.setReservedCards(1, 2);
        RelicMeta.mLevel.setLevel(3, RelicMeta.MaxRelicLevel);
        RelicMeta.mReserveCard.setReservedCards(3, 40);
        BuildPage();
        Assert.True(Row(1).markerUpgradable!.ActiveSelf);
        Assert.False(Row(2).markerUpgradable!.ActiveSelf);
        Assert.False(Row(3).markerUpgradable!.ActiveSelf); // at the highest level, however many cards
        Row(1).onClick();
        Frame();
        var popup = PopupInfoArtifact.instance!;
        Assert.True(popup.gameObject.ActiveInHierarchy);
        Assert.Same(Relic(1), popup.relicAsset);
        Assert.Equal("Relic 1", popup.textName!.Text);
        Assert.True(popup.buttonUpgrade!.Interactable);
        var labels = new List<Label>();
        popup.buttonUpgrade.GetComponentsInChildren(labels);
        // The second label under the button is the gold price, here for going from level 2 to 3.
        Assert.Equal("3,000", labels[1].Text);
    }

    /// <summary>
    /// The first refusal wins, so the level 20 case reports the top level though cards and gold are
    /// plentiful. At level 3 the price is 3 cards and 6,000 gold: 5,999 is one coin short, and 4
    /// cards with 6,000 gold leave 1 card and nothing. The last case steps onto the highest level.
    /// </summary>
    [Theory]
    [InlineData(20, 50, 1_000_000, PopupInfoArtifact.TextMaxLevel, 20, 50, 1_000_000)]
    // A stale button: the cards are not there, so neither cards nor gold are spent.
    [InlineData(3, 2, 1_000_000, PopupInfoArtifact.TextNotEnoughCards, 3, 2, 1_000_000)]
    [InlineData(3, 3, 5_999, "Not enough Coins", 3, 3, 5_999)]
    [InlineData(3, 4, 6_000, null, 4, 1, 0)]
    [InlineData(19, 19, 100_000, null, 20, 0, 0)]
    public void The_popup_upgrade_checks_level_then_cards_then_gold(int level, int cards, int gold, string? toast,
        int levelAfter, int cardsAfter, int goldAfter)
    {
        RelicMeta.mLevel.setLevel(1, level);
        RelicMeta.mReserveCard.setReservedCards(1, cards);
        ResourceCoin.setValue(gold, alsoSave: true);
        var changes = 0;
        // Counts the change events: one for a successful upgrade and none for a refusal, since
        // listeners redraw on it.
        var counter = new RelicChanges(() => changes++);
        EventBus.AddListener(counter);
        Root.showPopupInfoArtifact(Relic(1));
        Frame();
        var popup = PopupInfoArtifact.instance!;
        // Calling the handler directly bypasses the button's Interactable state, so the checks
        // inside the handler are what is tested.
        popup.onClickButtonUpgrade();
        Frame();

        Assert.Equal(toast, ToastText);
        Assert.Equal((levelAfter, cardsAfter, goldAfter), (RelicMeta.getRelicLevel(1), RelicMeta.getReservedCards(1), ResourceCoin.value));
        Assert.Equal(toast == null ? 1 : 0, changes);
        Assert.Equal(NumberFormat.formatLevel(levelAfter, PopupInfoArtifact.LevelPrefix), popup.textLevel!.Text);
        // The button follows level and cards but not gold. After the 5,999 case it stays on, as 3
        // cards still cover level 3; after the upgrade to level 4 a single card is left and it
        // goes off.
        Assert.Equal(levelAfter < RelicMeta.MaxRelicLevel && cardsAfter >= levelAfter, popup.buttonUpgrade!.Interactable);
    }

    [Fact]
    public void The_popup_of_a_relic_not_owned_offers_no_upgrade()
    {
        Root.showPopupInfoArtifact(Relic(8));
        Frame();
        var popup = PopupInfoArtifact.instance!;
        Assert.False(popup.buttonUpgrade!.gameObject.ActiveSelf);
        Assert.False(popup.buttonUpgrade.Interactable);
        Assert.Equal(UiSliderReservedCard.TextNoCost, popup.sliderReservedCard!.sliderReservedCard.textProgress!.Text);
    }

    /// <summary>
    /// Passes each relic change event on to a callback, so a test can count them with a lambda.
    /// </summary>
    sealed class RelicChanges(Action onChange) : IEventListener<OnRelicDataChanged>
    {
        public void OnEvent(OnRelicDataChanged e) => onChange();
    }

    [Fact]
    public void The_panel_simulates_levels_between_its_real_level_and_20()
    {
        // Level 18 leaves two steps to the top, enough to reach the limit and then press once
        // more.
        RelicMeta.mLevel.setLevel(1, 18);
        BuildPage();
        panel.setData(Relic(1));
        var stat = panel.uiStat!;
        Assert.Equal(18, stat.level);
        Assert.Equal(RelicMeta.getStringRelicEffect(Relic(1), 18), stat.textEffect!.Text);
        panel.onClickButtonSimulatePrevLevel();
        Assert.Equal(18, stat.level); // never below the real level
        panel.onClickButtonSimulateNextLevel();
        panel.onClickButtonSimulateNextLevel();
        Assert.Equal(20, stat.level);
        Assert.False(panel.buttonSimulateNext!.ActiveSelf);
        // The button is hidden by now, but the handler still has to hold the level at 20 when
        // called.
        panel.onClickButtonSimulateNextLevel();
        Assert.Equal((20, "Level 20"), (stat.level, stat.textLevel!.Text));
        // Reset returns to the stored level, and since 18 is below the limit the next button comes
        // back.
        panel.onClickButtonResetLevel();
        Assert.Equal(18, stat.level);
        Assert.True(panel.buttonSimulateNext.ActiveSelf);
        // A relic not owned shows its first level.
        panel.setData(Relic(8));
        Assert.Equal(1, stat.level);
    }
}
