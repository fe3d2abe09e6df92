/*
 * Tests the hero skin chooser, the sale of a locked skin, the skin previews and the new-card
 * popup. Chooser opens the popup for one hero; the tests tap its rows and compare the picked id in
 * HeroMeta, the row markers and the skin worn by the preview figure, which must agree. A tap picks
 * an unlocked skin, opens PopupPurchaseItem for a locked one of an owned hero, and only toasts
 * when the hero is not owned. Frame and Seconds advance the engine so that popups and figures can
 * catch up before they are read.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby.Heroes;

public class HeroSkinTests : HeroLobbyTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the diamond resource is
    /// initialised before each one.
    /// </summary>
    public HeroSkinTests() => ResourceDiamond.instance.init();

    PopupSelectHeroSkin Chooser(int heroId)
    {
        Root.showPopupSelectHeroSkin(Hero(heroId));
        Frame();
        return PopupSelectHeroSkin.instance!;
    }

    /// <summary>
    /// Reads the skin from the skeleton itself, so a figure left in the old skin is caught even
    /// when HeroMeta already holds the new id.
    /// </summary>
    static string SkinOfPreview(PopupSelectHeroSkin chooser) =>
        chooser.preview!.GetComponent<CharacterPreviewModel>()!.skeleton!.Skeleton.Skin!.Name;

    /// <summary>
    /// One flag per row in list order: index 0 is skin id 1, index 1 is skin id 2.
    /// </summary>
    static bool[] Picked(PopupSelectHeroSkin chooser) => chooser.listRow.Select(r => r.markerPickedUp!.ActiveSelf).ToArray();

    [Fact]
    public void The_chooser_lists_the_skins_with_the_picked_one_marked_and_its_figure_and_guide()
    {
        var hero = Hero(4);
        HeroMeta.mLevel.setOwned(4);
        var chooser = Chooser(4);
        Assert.Equal(hero.listSkin.Count, chooser.listRow.Count);
        Assert.Equal(new[] { true, false, false }, Picked(chooser));
        Assert.Equal(hero.listSkin[0].skinName, SkinOfPreview(chooser));
        Assert.Equal(hero.listSkin[0].purchasingGuide, chooser.textGuide!.Text);
        var locked = chooser.listRow[2];
        Assert.True(locked.groupPrice!.ActiveSelf);
        Assert.False(locked.markerLocked!.ActiveSelf); // the hero is owned: only the price shows
        Assert.Equal("30,000", locked.textPrice!.Text);
        Assert.False(chooser.listRow[0].groupPrice!.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_picked_skin_changes_nothing_and_another_unlocked_one_moves_the_marker_and_the_figure()
    {
        // Skin ids count from 1, so unlocking skin 2 opens row 1 of the chooser.
        HeroMeta.setSkinUnlocked(1, 2);
        var chooser = Chooser(1);
        var figure = chooser.preview;
        chooser.listRow[0].onClick();
        Frame();
        Assert.Same(figure, chooser.preview);
        Assert.Equal(1, HeroMeta.getPickedUpSkinId(1));

        chooser.listRow[1].onClick();
        Frame();
        Assert.Equal(2, HeroMeta.getPickedUpSkinId(1));
        Assert.Equal(new[] { false, true }, Picked(chooser));
        Assert.Same(chooser.listRow[1], chooser.currentRow);
        Assert.Equal(Hero(1).listSkin[1].skinName, SkinOfPreview(chooser));
        // A new pick replaces the figure instead of redressing it, so the earlier object must be
        // gone.
        Assert.False(figure.IsAlive());
    }

    /// <summary>
    /// The skin costs 300: 1000 diamonds leave 700, while 10 are too few, so the balance stays 10
    /// and skin 1 stays picked.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(10, false)]
    public void A_locked_skin_is_sold_in_the_purchase_popup_and_picked_when_it_closes_bought(int diamonds, bool buys)
    {
        ResourceDiamond.setValue(diamonds, alsoSave: true);
        var chooser = Chooser(1);
        chooser.listRow[1].onClick();
        Frame();
        var purchase = Engine.FindFirst<PopupPurchaseItem>()!;
        Assert.Equal((RewardType.HeroSkin, 12), (purchase.packageItem!.rewardType, purchase.packageItem.itemId));
        purchase.onClickButtonPurchase();
        // A completed purchase closes the popup by itself; after a refused one it is still open
        // and has to be closed by hand.
        if (!buys) purchase.Close();
        Seconds(0.5f);
        Assert.Equal(buys, HeroMeta.isSkinUnlocked(1, 2));
        Assert.Equal(buys ? 2 : 1, HeroMeta.getPickedUpSkinId(1));
        Assert.Equal(buys ? new[] { false, true } : new[] { true, false }, Picked(chooser));
        Assert.Equal(Hero(1).listSkin[buys ? 1 : 0].skinName, SkinOfPreview(chooser));
        Assert.Equal(buys ? diamonds - 300 : diamonds, ResourceDiamond.value);
    }

    [Fact]
    public void Skins_of_a_hero_not_owned_show_the_lock_and_a_tap_only_toasts()
    {
        // Hero 3 is not made owned here, which is why its rows show the lock.
        var chooser = Chooser(3);
        Assert.True(chooser.listRow[1].markerLocked!.ActiveSelf);
        chooser.listRow[1].onClick();
        Frame();
        Assert.Equal(ILvHeroSkin.TextHeroNotOwned, Root.toast!.textMessage!.Text);
        Assert.Null(Engine.FindFirst<PopupPurchaseItem>());
    }

    [Fact]
    public void Every_hero_and_skin_has_a_preview_dressed_in_that_skin()
    {
        foreach (var hero in Data.listHero)
        {
            Assert.NotNull(AssetProvider.getTemplateHeroPreview(hero.id));
            // The loop runs over skin ids from 1, hence the s - 1 when reading the list: id 1 is
            // listSkin[0].
            for (int s = 1; s <= hero.listSkin.Count; s++)
            {
                var go = GameObject.Instantiate(AssetProvider.getTemplateHeroPreviewCanvas(hero.id, s)!, Local.transform);
                Assert.Equal(hero.listSkin[s - 1].skinName, go.GetComponent<CharacterPreviewModel>()!.skeleton!.Skeleton.Skin!.Name);
            }
        }
    }

    [Fact]
    public void A_new_card_opens_to_its_name_and_ok_after_the_reveal_and_ignores_the_back_key()
    {
        var popup = Root.showPopupNewCard();
        popup.setData(Hero(8));
        Frame();
        Assert.True(popup.nodeButtonOpen_Ok!.itemPositive!.ActiveSelf);
        Assert.False(popup.textCardName!.gameObject.ActiveSelf);
        popup.onClickButtonOpen();
        // Between the tap and the end of the reveal neither button shows, so the card can be
        // neither opened twice nor dismissed early.
        Assert.False(popup.nodeButtonOpen_Ok.itemPositive.ActiveSelf || popup.nodeButtonOpen_Ok.itemNegative!.ActiveSelf);
        Seconds(0.25f);
        Assert.True(popup.textCardName.gameObject.ActiveSelf && popup.nodeButtonOpen_Ok.itemNegative!.ActiveSelf);
        Assert.Equal(Hero(8).displayName, popup.textCardName.Text);
        PressBack();
        Assert.True(popup.gameObject.ActiveInHierarchy);
        popup.onClickButtonOk();
        Seconds(0.5f);
        // The popup may be destroyed or just hidden after closing. IsAlive comes first so that the
        // game object is only asked while it exists.
        Assert.False(popup.IsAlive() && popup.gameObject.ActiveInHierarchy);
    }
}
