/*
 * Tests the lobby panel of the selected hero: its stat texts, the buttons that preview other
 * levels, and the upgrade button. Panel builds the widgets by hand, and setData then binds a hero
 * whose level and cards were put into HeroMeta beforehand. Stepping moves only the level shown,
 * between the hero's real level and the top level of 20.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby.Heroes;

public class SelectedHeroPanelTests : HeroLobbyTest
{
    UiLobbySelectedHero Panel()
    {
        var go = UiKit.rect("Panel", Local.transform, new System.Numerics.Vector2(600f, 800f), System.Numerics.Vector2.Zero);
        // Kept inactive until the widgets are assigned, so that the components become active with
        // their fields already set.
        go.SetActive(false);
        var panel = go.AddComponent<UiLobbySelectedHero>();
        var stat = go.AddComponent<UiLobbyHeroStat>();
        stat.textCritRate = UiKit.label(go.Transform, "CritRate", "", 30f, new(200f, 40f), new(0f, 0f));
        stat.textCritDamage = UiKit.label(go.Transform, "CritDamage", "", 30f, new(200f, 40f), new(0f, 40f));
        stat.textStartCoin = UiKit.label(go.Transform, "StartCoin", "", 30f, new(200f, 40f), new(0f, 80f));
        stat.textLevel = UiKit.label(go.Transform, "Level", "", 30f, new(200f, 40f), new(0f, 120f));
        panel.uiStat = stat;
        panel.buttonSimulateNext = UiKit.rect("Next", go.Transform, new(80f, 80f), new(200f, 0f)).AddComponent<Button>();
        panel.buttonSimulatePrev = UiKit.rect("Prev", go.Transform, new(80f, 80f), new(-200f, 0f)).AddComponent<Button>();
        panel.buttonUpgrade = WidgetKit.textButton(go.Transform, "Upgrade", "Upgrade", new(200f, 80f), new(0f, -200f), panel.onClickUpgrade);
        panel.previewContainer = go.Transform;
        go.SetActive(true);
        return panel;
    }

    [Fact]
    public void The_stats_step_ahead_to_the_top_level_and_back_to_the_real_one_only()
    {
        HeroMeta.mLevel.setLevel(2, 10); // hero 2 is Rare
        var panel = Panel();
        panel.setData(Hero(2));
        Assert.Equal(("Lv.10", "294", "6.8%", "53.5%"),
            (panel.uiStat!.textLevel!.Text, panel.uiStat.textStartCoin!.Text, panel.uiStat.textCritRate!.Text, panel.uiStat.textCritDamage!.Text));
        Assert.True(panel.buttonSimulateNext!.gameObject.ActiveSelf);
        Assert.False(panel.buttonSimulatePrev!.gameObject.ActiveSelf); // not below the real level
        // A step changes the shown level from 10 to 11 and the start coin from 294 to 310, and
        // gives the way back its button.
        panel.onClickSimulateNext();
        Assert.Equal(("Lv.11", "310"), (panel.uiStat.textLevel.Text, panel.uiStat.textStartCoin.Text));
        Assert.True(panel.buttonSimulatePrev.gameObject.ActiveSelf);
        panel.onClickSimulatePrev();
        // The first step back returns from 11 to 10; this second one must do nothing, as 10 is the
        // real level.
        panel.onClickSimulatePrev();
        Assert.Equal(10, panel.uiStat.level);
        // Fifteen steps from 10 would reach 25, but the level stops at 20 and the next button
        // hides.
        for (int i = 0; i < 15; i++) panel.onClickSimulateNext();
        Assert.Equal(20, panel.uiStat.level);
        Assert.False(panel.buttonSimulateNext.gameObject.ActiveSelf);
        Assert.NotNull(panel.previewContainer!.gameObject.GetComponentInChildren<HeroSpinePreview>());
    }

    [Fact]
    public void Upgrade_is_offered_with_the_cards_below_the_top_level_and_refused_with_a_toast_at_it()
    {
        HeroMeta.mLevel.setLevel(8, 20);
        // With 500 cards in reserve the level alone can be the reason for the refusal.
        HeroMeta.mReserveCard.setReservedCards(8, 500);
        var panel = Panel();
        panel.setData(Hero(8));
        Assert.False(panel.buttonUpgrade!.Interactable);
        // Called directly, past the disabled button, because the handler must refuse the top level
        // by itself and say why.
        panel.onClickUpgrade();
        Assert.Equal(UiLobbySelectedHero.TextMaxLevel, Root.toast!.textMessage!.Text);

        HeroMeta.mLevel.setLevel(8, 3);
        // The panel is told to reread HeroMeta after the level was changed behind it; the 500
        // cards now allow the upgrade.
        panel.refresh();
        Assert.True(panel.buttonUpgrade.Interactable);
    }
}
