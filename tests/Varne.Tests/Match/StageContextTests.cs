using Varne.Engine;

namespace Varne.Tests.Match;

public class StageContextTests : UiRootTest
{
    readonly StageAsset first = new() { playerCount = 4 };

    public StageContextTests()
    {
        Engine.Resources.Register(AssetProvider.stageFolder + "/1", first);
        StaminaMeta.init();
    }

    [Fact]
    public void EnoughStaminaPaysTheStageAndOpensTheFindMatchPopup()
    {
        Assert.True(StageContext.checkToEnterGameStage(0));
        Assert.Equal(StaminaMeta.StartingStamina - StaminaMeta.StageCost, StaminaMeta.stamina);
        Assert.Same(first, StageContext.currentStage);
        Assert.Equal(PlayMode.Difficulty, StageContext.playMode);
        Assert.True(Root.isAlreadyShown<PopupFindMatch>(null));
    }

    [Fact]
    public void TooLittleStaminaShowsTheToastAndTheStaminaPopup()
    {
        StaminaMeta.setStamina(StaminaMeta.StageCost - 1);
        Assert.False(StageContext.checkToEnterGameStage(0));
        Assert.Equal(StaminaMeta.StageCost - 1, StaminaMeta.stamina);
        Assert.Equal(StageContext.TEXT_NOT_ENOUGH_STAMINA, Root.toast!.textMessage!.Text);
        Assert.True(Root.isAlreadyShown<PopupBuyStamina>(null));
        Assert.False(Root.isAlreadyShown<PopupFindMatch>(null));
        Assert.Equal(PlayMode.None, StageContext.playMode);
    }

    [Fact]
    public void TheFirstRunEntersTheSelectedDifficultyAndLoadsTheMatch()
    {
        bool built = false;
        Engine.Scenes.Register(SceneNames.Match, _ => built = true);
        StageContext.enterNextStageFromLoading();
        Frame();
        Assert.True(built);
        Assert.Equal(SceneNames.Match, Engine.Scenes.ActiveSceneName);
        Assert.Same(first, StageContext.currentStage);
        Assert.Equal(0, StageContext.currentStageIndex);
        Assert.Equal(PlayMode.Difficulty, StageContext.playMode);
    }

    [Fact]
    public void AStoryPanelShowsItsNextButtonOnceItsTextIsComplete()
    {
        var story = new GameObject("panel").AddComponent<UiStory>();
        story.buttonNext = new GameObject("next");
        story.buttonNext.SetActive(false);
        story.skipTextAnimation();
        Assert.True(story.buttonNext.ActiveSelf);
    }
}
