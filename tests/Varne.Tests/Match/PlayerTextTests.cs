/*
 * Checks two texts shown during a match, the coin count and the pause popup, by reading the labels
 * after the real components have filled them.
 */
using Varne.Engine;
using Varne.Tests.Combat;

namespace Varne.Tests.Match;

/// <summary>Texts a player reads in a match: they say what they mean, in the game's own number format.</summary>
public class PlayerTextTests : HeroTest
{
    [Fact]
    public void The_training_bars_coins_are_a_whole_number_in_the_number_format()
    {
        StartMatch();
        // A coin view or label that the scene lacks is made here, so refresh has something to
        // write to.
        var coin = Engine.FindFirst<UiIngameCoin>(includeInactive: true) ?? new GameObject("coin").AddComponent<UiIngameCoin>();
        coin.textValue ??= new GameObject("text", ui: true).AddComponent<Label>();
        // The fraction must be dropped: rounding 1234.75 to the nearest whole would show 1,235.
        MainHero.updateGold(1234.75);
        coin.refresh();
        Assert.Equal("1,234 coins", coin.textValue.Text);
    }

    [Fact]
    public void The_pause_popup_shows_its_title_and_a_line_for_the_player_not_its_name()
    {
        // Templates and the UI root must exist before the popup is asked for through
        // CanvasGlobal.instance.
        PopupTemplates.registerAll(Engine.Resources);
        GameObject.Instantiate(UiRootTemplate.template);
        StartMatch();
        CanvasGlobal.instance!.showPopupGamePaused();
        Frame();
        var popup = Engine.FindFirst<PopupGamePaused>()!;
        var labels = new List<Label>();
        popup.GetComponentsInChildren(labels, true);
        var texts = labels.Select(l => l.Text).ToList();
        Assert.Contains("Paused", texts);
        Assert.Contains(MatchPopupTemplates.PausedText, texts);
        // No label may contain the class name, even inside a longer text.
        Assert.DoesNotContain(texts, t => t.Contains(nameof(PopupGamePaused)));
    }
}
