/*
 * Works the lobby's counters, top bar buttons and settings popup as a player would, and checks
 * what each one opens or changes. Every test first calls EnterLobby. Most then invoke a button's
 * click handler directly, while the tap test asks the UI's raycast what lies under the pointer,
 * which a direct call can't show.
 */
using Varne.Engine;

namespace Varne.Tests.Content;

public class ShellTemplateTests : GameTest
{
    /// <summary>
    /// The flag has to be set before the content starts, or the loading screen leads into the first
    /// match instead.
    /// </summary>
    void EnterLobby()
    {
        SettingsMeta.setPresentedTutorial();
        GameContent.start(Engine);
        for (float t = 0f; t < 6f && Engine.Scenes.ActiveSceneName != SceneNames.Lobby; t += Host.Step) Frame();
        Assert.Equal(SceneNames.Lobby, Engine.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Fails on none as well as on two or more, so it also guards against a control built twice.
    /// </summary>
    T Only<T>() where T : class
    {
        var found = new List<T>();
        Engine.FindAll(found);
        return Assert.Single(found);
    }

    Button Named(string name)
    {
        var found = new List<Button>();
        Engine.FindAll(found);
        return found.Single(b => b.name == name);
    }

    [Fact]
    public void The_lobby_counters_show_their_amounts_refresh_on_change_and_answer_clicks()
    {
        EnterLobby();
        var coins = Only<UiResourceCoin>();
        var stamina = Only<UiResourceStamina>();
        Assert.Equal("0", coins.textValue!.Text);
        Assert.Equal("0", Only<UiResourceDiamond>().textValue!.Text);
        Assert.Equal("30", stamina.textValue!.Text);

        ResourceCoin.update(1500, alsoSave: true, willRefreshUi: true);
        // The short form drops the remainder and doesn't round it: 1500 shows as 1K.
        Assert.Equal("1K", coins.textValue.Text);

        var panel = Only<LobbyMainPanel>();
        // The shop page opens after two games.
        StageProgressMeta.increaseCompleteGameCount();
        StageProgressMeta.increaseCompleteGameCount();
        // Moves away from the shop first, so that the click has a page change to cause.
        panel.goToPage(LobbyMainPanel.PAGE_HERO_INDEX);
        coins.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(LobbyMainPanel.PAGE_SHOP_INDEX, panel.currentPageIndex);

        stamina.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(CanvasGlobal.instance!.isAlreadyShown<PopupBuyStamina>(null));
    }

    [Theory]
    [InlineData(nameof(UiResourceCoin))]
    [InlineData(nameof(UiResourceDiamond))]
    [InlineData(nameof(UiResourceStamina))]
    [InlineData("ButtonSetting")]
    [InlineData("ButtonStory")]
    public void A_tap_on_the_lobby_top_bar_reaches_its_control(string control)
    {
        EnterLobby();
        Host.RunSeconds(0.5f); // the loading screen fades out over the lobby
        var target = Named(control);

        var hit = UiSystem.Of(Engine).Raycast(target.rectTransform!.WorldPointAt(new System.Numerics.Vector2(0.5f)));
        Assert.NotNull(hit);
        // The ray may hit a picture or text inside the button, so the nearest button at or above
        // the hit is compared. Anything else drawn over the centre fails here and is named.
        Assert.True(hit.GetComponentInParent<Button>() == target, $"{hit.Name} lies over {control}.");
    }

    [Fact]
    public void The_settings_popup_switches_are_bound_and_the_story_control_opens_the_story()
    {
        EnterLobby();
        Named("ButtonSetting").OnClick.Invoke();
        var settings = Only<PopupSetting>();
        Assert.StartsWith(PopupSetting.VersionPrefix, settings.textVersion.Text);

        Named("SwitchMusic").OnClick.Invoke();
        Named("SwitchVibration").OnClick.Invoke();
        // Both switches start on, so one click each turns them off, in the stored settings and on
        // the popup's own node.
        Assert.Equal(0f, SettingsMeta.music);
        Assert.False(SettingsMeta.isVibrationEnabled);
        Assert.False(settings.nodeMusic.isPositive());
        Named("ButtonHelp").OnClick.Invoke();
        Assert.Single(((RecordingUrlOpener)Engine.App.UrlOpener).Opened);

        Named("ButtonStory").OnClick.Invoke();
        var story = Only<PopupStory>();
        Assert.Equal(3, story.listUiStory.Count);
        Assert.Equal(0, LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception));
    }
}
