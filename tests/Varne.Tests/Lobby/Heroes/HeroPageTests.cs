/*
 * Tests the hero page and the popup that a row opens, from listing heroes to buying, picking,
 * upgrading and choosing a skin. Levels, cards and money go into the stores first, then Page
 * builds the list under the local root and Open clicks a row. Buttons in the popup change the
 * stores at once, but the row behind it catches up when the popup closes, so tests call Close
 * before they check a row again.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby.Heroes;

public class HeroPageTests : HeroLobbyTest
{
    /// <summary>
    /// The page is built without opening the lobby scene, so the resources it shows and spends are
    /// set up here by hand.
    /// </summary>
    public HeroPageTests()
    {
        LobbyResourceHolderContent.build();
        ResourceCoin.instance.init();
        ResourceDiamond.instance.init();
    }

    /// <summary>
    /// Rows take their look from the stores while the page is built, so levels and cards have to be
    /// set before this call.
    /// </summary>
    PageHeroSubHero Page()
    {
        var go = UiKit.stretched("PageHero", Local.transform);
        var page = go.AddComponent<PageHero>();
        var title = UiKit.label(go.Transform, "TextPageTitle", "Heroes", 70f, new System.Numerics.Vector2(900f, 110f), System.Numerics.Vector2.Zero);
        HeroPageTemplates.fill(page, title);
        Frame();
        return page.subPageHero!;
    }

    static ILvLobbyHero Row(PageHeroSubHero page, int heroId) => page.listRow.Single(r => r.heroAsset!.id == heroId);

    PopupHeroInfo Open(ILvLobbyHero row)
    {
        row.onClick();
        Frame();
        return PopupHeroInfo.instance!;
    }

    /// <summary>
    /// The half second lets the closing finish, after which the row and its markers show the new
    /// state.
    /// </summary>
    void Close(Popup popup)
    {
        popup.Close();
        Seconds(0.5f);
    }

    string? ToastText => Root.toast!.textMessage!.Text;

    [Fact]
    public void The_page_lists_every_hero_owned_with_level_and_cards_locked_grey_with_price_under_the_owned_count()
    {
        HeroMeta.updateReservedCard(8, 2);
        var page = Page();
        Assert.Equal(Data.listHero.Select(h => h.id), page.listRow.Select(r => r.heroAsset!.id));
        // The 4 is the number of heroes owned from the start, against all the authored ones.
        Assert.Equal(CommonUtils.FormatString(UiTitleHeroCount.TitleFormat, 4, Data.listHero.Count),
            page.transform.Parent!.Find(nameof(UiTitleHeroCount))!.gameObject.GetComponent<Label>()!.Text);

        var owned = Row(page, 8);
        Assert.True(owned.sliderLevel!.gameObject.ActiveSelf);
        Assert.False(owned.buttonPrice!.gameObject.ActiveSelf || owned.markerLocked!.ActiveSelf);
        // Level 1 asks for 4 x 1 cards, and the two reserved above fill half of it.
        Assert.Equal("2/4", owned.sliderLevel.textProgress!.Text);
        Assert.All(owned.listTintLockingGraphic, g => Assert.Null(g.Material));
        Assert.Equal("Lv.1", owned.GetComponent<MarkerLevel>()!.textLevel.Text);

        var locked = Row(page, 3);
        Assert.False(locked.sliderLevel!.gameObject.ActiveSelf);
        Assert.True(locked.buttonPrice!.gameObject.ActiveSelf && locked.markerLocked!.ActiveSelf);
        Assert.Contains("800", locked.buttonPrice.m_Text!.Text);
        Assert.All(locked.listTintLockingGraphic, g => Assert.True(g.Material!.Desaturate));

        Assert.True(Row(page, 1).markerPickedUp!.ActiveSelf);
        // The picked row is also held in a static, which has to match the marker on screen.
        Assert.Same(Row(page, 1), ILvLobbyHero.pickedUpItem);
        Assert.False(owned.markerPickedUp!.ActiveSelf);
    }

    /// <summary>
    /// The alarm needs 4 x level cards: 4 at level 1, so 3 are too few, and 76 at level 19.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true)]
    [InlineData(1, 3, false)]
    [InlineData(19, 76, true)]
    [InlineData(20, 500, false)] // at the top level many cards raise no alarm
    [InlineData(0, 50, false)]   // not owned
    public void The_alarm_shows_an_owned_hero_below_the_top_level_with_its_cards(int level, int cards, bool alarm)
    {
        HeroMeta.mLevel.setLevel(2, level);
        HeroMeta.mReserveCard.setReservedCards(2, cards);
        Assert.Equal(alarm, Row(Page(), 2).markerAlarm!.ActiveSelf);
    }

    [Fact]
    public void Buying_a_hero_in_its_popup_shows_its_card_slider_when_the_popup_closes()
    {
        ResourceCoin.setValue(6000, alsoSave: true);
        var page = Page();
        var row = Row(page, 2);
        var popup = Open(row);
        Assert.False(popup.nodeUnlock!.itemPositive!.ActiveSelf);
        popup.buttonPurchase!.OnClick.Invoke();
        Assert.Equal(1, HeroMeta.getHeroLevel(2));
        // Hero 2 costs 5000 coins, which leaves 1000 of the 6000.
        Assert.Equal(1000, ResourceCoin.value);
        Assert.True(popup.nodeUnlock.itemPositive.ActiveSelf);
        Close(popup);
        Assert.True(row.sliderLevel!.gameObject.ActiveSelf);
        Assert.False(row.buttonPrice!.gameObject.ActiveSelf || row.markerLocked!.ActiveSelf);
        Assert.All(row.listTintLockingGraphic, g => Assert.Null(g.Material));
    }

    [Fact]
    public void A_hero_not_paid_for_stays_locked()
    {
        // 100 diamonds fall short of the 800 on hero 3's button, so the purchase must change
        // neither ownership nor balance.
        ResourceDiamond.setValue(100, alsoSave: true);
        var popup = Open(Row(Page(), 3));
        popup.onClickButtonBuy();
        Assert.False(HeroMeta.isOwned(3));
        Assert.Equal(100, ResourceDiamond.value);
    }

    [Fact]
    public void Picking_another_hero_moves_the_picked_marker_when_the_popup_closes()
    {
        var page = Page();
        var popup = Open(Row(page, 11));
        Assert.True(popup.buttonSelect!.Interactable);
        popup.buttonSelect.OnClick.Invoke();
        Assert.Equal(11, HeroMeta.mCurrentPick.currentId);
        // The hero shown is now the picked one, so it can't be selected a second time.
        Assert.False(popup.buttonSelect.Interactable);
        Assert.True(Row(page, 1).markerPickedUp!.ActiveSelf); // until the popup closes
        Close(popup);
        Assert.False(Row(page, 1).markerPickedUp!.ActiveSelf);
        Assert.True(Row(page, 11).markerPickedUp!.ActiveSelf);
        Assert.Same(Row(page, 11), ILvLobbyHero.pickedUpItem);
    }

    // Level, cards, gold → level after, toast (none when upgraded).
    [Theory]
    [InlineData(19, 76, 200_000_000, 20, null)]
    [InlineData(20, 500, 2_000_000_000, 20, PopupHeroInfo.TextMaxLevel)]
    [InlineData(5, 19, 2_000_000_000, 5, PopupHeroInfo.TextNotEnoughCards)]
    [InlineData(5, 20, 7_999, 5, "Not enough Coins")]
    public void An_upgrade_checks_the_top_level_then_the_cards_then_the_gold(int level, int cards, int gold, int levelAfter, string? toast)
    {
        HeroMeta.mLevel.setLevel(8, level);
        HeroMeta.mReserveCard.setReservedCards(8, cards);
        ResourceCoin.setValue(gold, alsoSave: true);
        var popup = Open(Row(Page(), 8));
        popup.buttonUpgrade!.OnClick.Invoke();
        Assert.Equal(levelAfter, HeroMeta.getHeroLevel(8));
        if (toast == null)
        {
            int price = HeroMeta.getLevelUpgradeGoldPrice(level);
            Assert.Equal((cards - 4 * level, gold - price), (HeroMeta.getReservedCards(8), ResourceCoin.value));
            // The literal 20 fits because the single row without a toast goes from level 19 to 20.
            Assert.Equal("Lv.20", popup.GetComponent<MarkerLevel>()!.textLevel.Text);
            // The toast object may not exist yet when nothing has been shown, and that counts as
            // no toast.
            Assert.Null(Root.toast?.gameObject.ActiveSelf == true ? ToastText : null);
            return;
        }
        Assert.Equal(toast, ToastText);
        // A refused upgrade must take neither cards nor gold, whichever check stopped it.
        Assert.Equal((cards, gold), (HeroMeta.getReservedCards(8), ResourceCoin.value));
    }

    [Fact]
    public void The_popup_shows_attack_and_door_hp_at_the_level_and_talents_unlocking_by_level()
    {
        HeroMeta.mLevel.setLevel(1, 8);
        var popup = Open(Row(Page(), 1));
        var hero = Hero(1);
        // Level 8 is seven steps above level 1, and the displayed value takes steps, hence 7.
        Assert.Equal(hero.listExtraBuff[0].buffValue.getDisplayedValue(7, SignOption.Auto), popup.textAtk!.Text);
        Assert.Equal(hero.listExtraBuff[1].buffValue.getDisplayedValue(7, SignOption.Auto), popup.textHpDoor!.Text);
        Assert.Contains(GameConstants.upgradeHighlightColor, popup.textDescription!.Text);
        // Talents open at levels 4, 8, 12, 16 and 20, so at level 8 the first two are open and the
        // third shows Lv.12.
        Assert.Equal(new[] { false, false, true, true, true }, popup.listItemTalent.Select(t => t.makerLocked!.ActiveSelf));
        Assert.Equal("Lv.12", popup.listItemTalent[2].textLevel!.Text);
        // Shown at exactly level 8, the second talent's unlock is kept; the first (level 4) was never shown at 4.
        Assert.True(HeroMeta.isHeroTalentUnlocked(8));
        Assert.False(HeroMeta.isHeroTalentUnlocked(4));
    }

    [Fact]
    public void The_skin_alarm_stays_until_the_chooser_is_first_opened_and_goes_when_it_closes()
    {
        var popup = Open(Row(Page(), 1));
        var alarm = popup.GetComponent<MarkerAlarm>()!.alarm;
        Assert.True(alarm.ActiveSelf);
        popup.onClickButtonSkin();
        Frame();
        // The notice counts as seen as soon as the chooser opens; the alarm in the hero popup is
        // checked after the chooser has closed.
        Assert.True(HeroMeta.isSkinNoticeSeen());
        Close(PopupSelectHeroSkin.instance!);
        Assert.False(alarm.ActiveSelf);
    }
}
