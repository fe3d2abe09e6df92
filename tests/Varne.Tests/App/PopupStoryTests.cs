/*
 * Follows the intro story from its first panel to the start button and into the first stage. Each
 * panel fades in, reveals its text and then offers the next button. Each step hides the current
 * panel and raises storyIndex, and when that reaches the panel count the start button appears.
 * Start closes the story and opens either the match search or, without stamina, the stamina popup.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class PopupStoryTests : UiRootTest
{
    public PopupStoryTests()
    {
        StaminaMeta.init();
        // The start button enters stage index 0, whose asset is registered under the name "1". The
        // stamina, this asset and the match scene have to be in place before a test presses it.
        Engine.Resources.Register(AssetProvider.stageFolder + "/1", new StageAsset { playerCount = 4 });
        Engine.Scenes.Register(SceneNames.Match, _ => { });
    }

    PopupStory Show()
    {
        // The story is fetched from the cache under the key for a popup without a custom id.
        Root.showPopupStory();
        return Root.GOCache[CanvasGlobal.cacheKey<PopupStory>(null)].GetComponent<PopupStory>()!;
    }

    [Fact]
    public void A_new_story_fades_its_first_panel_in_and_shows_next_only_once_the_text_is_complete()
    {
        var story = Show();
        var first = story.listUiStory[0];
        Assert.Equal(0, story.storyIndex);
        Assert.True(first.gameObject.ActiveSelf);
        Assert.False(story.listUiStory[1].gameObject.ActiveSelf);
        Assert.Equal(0f, first.canvasGroup.Alpha);
        Assert.False(first.buttonNext!.ActiveSelf);

        Seconds(0.6f);
        Assert.Equal(1f, first.canvasGroup.Alpha);
        // The fade is over by now but the text is still being revealed, and the next button waits
        // for the text.
        Assert.False(first.buttonNext.ActiveSelf);

        first.skipTextAnimation();
        Assert.True(first.text!.IsAllShown);
        Assert.True(first.buttonNext.ActiveSelf);
    }

    [Fact]
    public void A_revealed_text_shows_the_next_button_by_itself()
    {
        var first = Show().listUiStory[0];
        Seconds(10f);
        Assert.True(first.buttonNext!.ActiveSelf);
    }

    [Fact]
    public void Next_hides_each_panel_even_mid_fade_in_keeps_it_on_and_after_the_last_shows_start()
    {
        var story = Show();
        int count = story.listUiStory.Count;
        for (int i = 0; i < count; i++)
        {
            Assert.False(story.buttonStart.ActiveSelf);
            // In the first round the panel has only just begun to fade in, so the fade-out must
            // win over it. Hidden panels stay active, which is why their raycasts have to be off:
            // otherwise an invisible panel could still take touches.
            story.onClickButtonNextStory();
            Seconds(0.4f);
            var hidden = story.listUiStory[i];
            Assert.True(hidden.gameObject.ActiveSelf);
            Assert.Equal(0f, hidden.canvasGroup.Alpha);
            Assert.False(hidden.canvasGroup.BlocksRaycasts);
        }
        Assert.Equal(count, story.storyIndex);
        Assert.True(story.buttonStart.ActiveSelf);

        // One more step past the end must leave the index at the panel count.
        story.onClickButtonNextStory();
        Assert.Equal(count, story.storyIndex);
    }

    [Fact]
    public void A_story_of_one_panel_goes_to_the_start_button_at_the_first_next()
    {
        var story = Show();
        while (story.listUiStory.Count > 1) story.listUiStory.RemoveAt(1);
        // With one panel left, the first step takes the index from 0 to 1, which is already the
        // count.
        story.onClickButtonNextStory();
        Assert.True(story.buttonStart.ActiveSelf);
    }

    [Fact]
    public void The_back_key_neither_closes_the_story_nor_takes_it_off_the_key_stack()
    {
        var story = Show();
        Seconds(0.5f);
        PressBack();
        // The second press shows that the story is still on the key stack and was not removed by
        // the first. A started close would show in isAnimating.
        PressBack();
        Seconds(0.5f);
        Assert.True(story.IsAlive() && story.gameObject.ActiveSelf);
        Assert.False(story.isAnimating);
    }

    [Fact]
    public void Start_closes_the_story_and_enters_the_first_stage_paying_its_stamina()
    {
        var story = Show();
        story.onClickButtonStart();
        Assert.Equal(27, StaminaMeta.stamina);
        Assert.Equal(0, StageContext.stageInfo.stageIndex);
        // No time has passed since the click: the match search is already up while the story is
        // still closing.
        Assert.True(Root.isAlreadyShown<PopupFindMatch>(null));
        Seconds(0.5f);
        Assert.False(story.IsAlive());
    }

    [Fact]
    public void Without_stamina_start_closes_the_story_and_offers_the_stamina_popup()
    {
        // Stamina is emptied after the init in the constructor and before the click, so the start
        // cannot be paid.
        StaminaMeta.setStamina(0);
        var story = Show();
        story.onClickButtonStart();
        Assert.True(Root.isAlreadyShown<PopupBuyStamina>(null));
        Assert.False(Root.isAlreadyShown<PopupFindMatch>(null));
    }
}
