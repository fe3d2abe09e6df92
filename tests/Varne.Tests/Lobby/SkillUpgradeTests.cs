/*
 * Tests the skill popup that deals up to three talent cards from a weighted offer. Talent and
 * Offer build the input, Hero puts a player with collected talents in the scene, and Open shows
 * the popup and runs one frame so the cards are dealt. A hero must exist before Open when a test
 * depends on stack limits or gold. The tests then claim, redraw or close, and use Seconds to let
 * the slides and delayed closing finish.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class SkillUpgradeTests : UiRootTest
{
    /// <summary>
    /// A maxStackCount of 0 means no limit. The value 0.1 is marked as a percentage, so the text
    /// reads 10%.
    /// </summary>
    static HeroTalentAsset Talent(int id, int maxStackCount = 0) => new()
    {
        id = id, maxStackCount = maxStackCount, offerWeight = 1f,
        buff = new StringFormation { content = "Turrets hit {0} harder.", listValue = { new ValueFormation { isPercentage = true, value = 0.1f } } },
        affectedTarget = new BuffAffectedTarget(StatType.AttackBuff, RoomItemType.Turret),
    };

    /// <summary>
    /// All the test talents weigh the same, so the order of the cards is random and the tests
    /// compare sorted ids.
    /// </summary>
    static WeightedRandomizer<HeroTalentAsset> Offer(params HeroTalentAsset[] talents)
    {
        var offer = new WeightedRandomizer<HeroTalentAsset>();
        foreach (var t in talents) offer.Add(t, t.offerWeight);
        return offer;
    }

    PopupUpgradeSkill Open(WeightedRandomizer<HeroTalentAsset> offer, bool enforceToBuy = false)
    {
        Device.setScreenOrientation(ScreenOrientation.Portrait);
        var popup = (PopupUpgradeSkill)Root.showPopupUpgradeSkill(offer, enforceToBuy, false);
        Frame();
        return popup;
    }

    /// <summary>
    /// The popup's limit check takes no hero as argument and finds the one in the scene, so
    /// creating it here is enough.
    /// </summary>
    static PlayerMain Hero(params HeroTalentAsset[] collected)
    {
        var hero = new GameObject("hero").AddComponent<PlayerMain>();
        hero.listHeroTalentAsset.AddRange(collected);
        return hero;
    }

    /// <summary>
    /// A card is at rest when its x is within 0.01 of its listed position. The tolerance absorbs
    /// rounding at the end of the slide.
    /// </summary>
    bool AtRest(PopupUpgradeSkill popup, int card) =>
        Math.Abs(popup.listItem[card].transform.LocalPosition.X - popup.listCardX[card]) < 0.01f;

    [Fact]
    public void Two_talents_for_three_cards_hide_the_third_and_the_cards_slide_in_on_their_own_delays()
    {
        var popup = Open(Offer(Talent(1), Talent(2)));
        var cards = popup.listItem;
        Assert.True(cards[0].gameObject.ActiveSelf && cards[1].gameObject.ActiveSelf);
        Assert.False(cards[2].gameObject.ActiveSelf);
        Assert.Equal(new[] { 1, 2 }, cards.Take(2).Select(c => c.talent!.id).Order());
        Assert.Equal("Turrets hit 10% harder.", cards[0].textEffect!.Text);
        Assert.Equal("Lv. 1", cards[0].textLevel!.Text);

        // Card i waits 0.3 + 0.1 i s, then moves for 0.55 − 0.2 i s: the second card ends last.
        var three = Open(Offer(Talent(1), Talent(2), Talent(3)));
        Assert.All(new[] { 0, 1, 2 }, i => Assert.False(AtRest(three, i)));
        // Delay plus slide gives 0.3 + 0.55 = 0.85 s for card 0, 0.4 + 0.35 = 0.75 s for card 1
        // and 0.5 + 0.15 = 0.65 s for card 2. The checks at 0.66, 0.76 and 0.86 s each fall just
        // after one of them arrives.
        Seconds(0.66f);
        Assert.Equal(new[] { false, false, true }, new[] { AtRest(three, 0), AtRest(three, 1), AtRest(three, 2) });
        Seconds(0.1f);
        Assert.Equal(new[] { false, true, true }, new[] { AtRest(three, 0), AtRest(three, 1), AtRest(three, 2) });
        Seconds(0.1f);
        Assert.True(AtRest(three, 0));
    }

    /// <summary>
    /// With a limit of 3, two held copies pass and three do not. A limit of 0 passes even with nine
    /// held.
    /// </summary>
    [Theory]
    [InlineData(0, 9, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(1, 0, true)]
    public void A_talent_passes_while_the_hero_holds_fewer_than_its_limit(int maxStackCount, int held, bool valid)
    {
        var talent = Talent(4, maxStackCount);
        Hero(Enumerable.Repeat(talent, held).ToArray());
        Assert.Equal(valid, PopupUpgradeSkill.isMaxCountValid(talent));
    }

    [Fact]
    public void Talents_at_their_limit_stay_out_of_the_cards_and_an_offer_of_none_closes_the_popup()
    {
        var full = Talent(5, 1);
        Hero(full);
        // The full talent is dropped before dealing, so talent 6 is certain to be on the first
        // card and the second stays hidden.
        var popup = Open(Offer(full, Talent(6)));
        Assert.Equal(6, popup.listItem[0].talent!.id);
        Assert.False(popup.listItem[1].gameObject.ActiveSelf);

        // Here the filter leaves nothing to deal, and the popup closes itself within the half
        // second.
        var none = Open(Offer(full));
        Seconds(0.5f);
        Assert.False(none.IsAlive());
    }

    [Fact]
    public void A_card_costs_fifteen_gold_once_even_below_zero_and_grants_nothing_else()
    {
        var hero = Hero();
        // The price is taken without checking the balance: 10 - 15 = -5. The second click finds
        // the card claimed and charges nothing, otherwise the gold would be -20.
        hero.updateGold(10);
        var popup = Open(Offer(Talent(1), Talent(2), Talent(3)));
        var card = popup.listItem[1];
        card.onClick();
        card.onClick();
        Assert.Equal(-5, hero.gold);
        Assert.True(card.isClaimed);
        Assert.False(card.canvasGroup!.BlocksRaycasts);
        Assert.Equal(new[] { card.talent }, popup.listClaimed);
        // A click only records the talent in the popup's claimed list; the hero's own list is left
        // as it was.
        Assert.Empty(hero.listHeroTalentAsset);
        Assert.True(popup.listItem[0].canvasGroup!.BlocksRaycasts);
    }

    [Fact]
    public void The_one_redraw_deals_again_and_its_button_stays_hidden()
    {
        PurchaseRecordMeta.setPurchasedAdFree(); // the ad succeeds at once
        var popup = Open(Offer(Talent(1), Talent(2), Talent(3)));
        // One card is claimed before the redraw so that the later check shows the claim being
        // cleared.
        popup.listItem[0].onClick();
        Assert.True(popup.buttonRefreshAd!.gameObject.ActiveSelf);
        popup.onClickButtonRefreshAd();
        Assert.False(popup.buttonRefreshAd.gameObject.ActiveSelf);
        // The working set is emptied at once, but the new cards come a moment later, so the test
        // has to wait before reading them.
        Assert.Equal(0, popup.workingSet.Count);
        Seconds(0.35f);
        Assert.True(popup.adRefreshUsed);
        Assert.False(popup.buttonRefreshAd.gameObject.ActiveSelf);
        Assert.All(popup.listItem, c => Assert.False(c.isClaimed));
        // The talent claimed before the redraw can be dealt again, since all three ids are back.
        Assert.Equal(new[] { 1, 2, 3 }, popup.listItem.Select(c => c.talent!.id).Order());
        Assert.True(popup.IsAlive());
    }

    [Fact]
    public void Enforced_buying_hides_the_close_button_and_the_back_key_never_closes()
    {
        var popup = Open(Offer(Talent(1)), enforceToBuy: true);
        Assert.False(popup.buttonClose!.ActiveSelf);
        // The back key is pressed and given the same half second in which a closing popup
        // disappears in the other tests, so a delayed close would be noticed.
        PressBack();
        Seconds(0.5f);
        Assert.True(popup.IsAlive());

        PurchaseRecordMeta.setPurchasedAdFree();
        var free = Open(Offer(Talent(1)));
        Assert.True(free.buttonClose!.ActiveSelf);
        // With ads removed the claim-all goes through without a wait, and the popup closes
        // afterwards.
        free.onClickButtonWatchAdClaimAll();
        Seconds(0.5f);
        Assert.False(free.IsAlive());
    }
}
