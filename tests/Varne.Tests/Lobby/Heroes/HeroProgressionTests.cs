/*
 * Checks how a hero's level and card count reach the screen. UiHeroProgression.setData turns
 * level, cards and price into two texts, a bar fill and a ready state, tested here on widgets
 * assembled by hand. ILvLobbyAcquiredHero shows such a progression for its hero and updates it
 * when OnHeroDataChanged fires for that same hero.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby.Heroes;

public class HeroProgressionTests : HeroLobbyTest
{
    /// <summary>
    /// Two cards of 12 fill 2/12 = 1/6 of the bar. With 40 of 12 the fill stops at 1 while the text
    /// still reads 40/12, so only the bar is capped.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 12, 1f / 6f, false)]
    [InlineData(3, 12, 12, 1f, true)]
    [InlineData(3, 40, 12, 1f, true)] // more than enough stays a full bar
    public void The_card_bar_fills_to_the_cost_and_then_shows_the_full_bar_and_the_ready_node(int level, int cards, int price, float fill, bool ready)
    {
        var go = UiKit.rect("Progression", Local.transform, new System.Numerics.Vector2(300f, 80f), System.Numerics.Vector2.Zero);
        var progression = go.AddComponent<UiHeroProgression>();
        progression.textLevel1 = UiKit.label(go.Transform, "Level", "", 30f, new(100f, 40f), new(0f, 0f));
        progression.textCardProgress = UiKit.label(go.Transform, "Cards", "", 30f, new(100f, 40f), new(0f, 40f));
        progression.cardProgressBar = UiKit.image(UiKit.rect("Bar", go.Transform, new(200f, 20f), new(0f, -20f)), Color.White);
        progression.fullfilledProgressBar = UiKit.rect("Full", go.Transform, new(200f, 20f), new(0f, -20f));
        var node = go.AddComponent<ItemNode>();
        node.itemPositive = UiKit.rect("Ready", go.Transform, new(40f, 40f), new(120f, 0f));
        progression.nodeLevelUpgradableActive = node;

        progression.setData(level, cards, price);
        Assert.Equal(("3", $"{cards}/{price}"), (progression.textLevel1.Text, progression.textCardProgress.Text));
        // Compared to four decimals, since 1/6 has no exact float value.
        Assert.Equal(fill, progression.cardProgressBar.FillAmount, 4);
        Assert.Equal((!ready, ready, ready),
            (progression.cardProgressBar.gameObject.ActiveSelf, progression.fullfilledProgressBar.ActiveSelf, node.itemPositive.ActiveSelf));
    }

    [Fact]
    public void An_acquired_hero_card_follows_its_heros_data_while_shown()
    {
        var go = UiKit.rect("Acquired", Local.transform, new System.Numerics.Vector2(300f, 400f), System.Numerics.Vector2.Zero);
        var card = go.AddComponent<ILvLobbyAcquiredHero>();
        // Only the card count label gets wired below, so the refresh must work with the other
        // widgets unset.
        card.heroProgression = go.AddComponent<UiHeroProgression>();
        card.heroProgression.textCardProgress = UiKit.label(go.Transform, "Cards", "", 30f, new(100f, 40f), new(0f, 40f));
        card.setData(Hero(11));
        Assert.Equal("0/4", card.heroProgression.textCardProgress.Text);
        // Changing the reserve alone leaves the shown text as it was; the 3 appears once the event
        // names hero 11.
        HeroMeta.updateReservedCard(11, 3);
        OnHeroDataChanged.trigger(Hero(8)); // another hero: no refresh
        Assert.Equal("0/4", card.heroProgression.textCardProgress.Text);
        OnHeroDataChanged.trigger(Hero(11));
        Assert.Equal("3/4", card.heroProgression.textCardProgress.Text);
    }
}
