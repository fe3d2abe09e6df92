using Varne.Engine;

namespace Varne.Tests;

/// <summary>Into a match the way a player goes: the world page's stage button, Enter, then Ready on the find-match popup.</summary>
public static class WorldPageEntry
{
    const float MaxSeconds = 10f;

    /// <summary>Enters the shown campaign stage and runs until the match scene is active and the popup has gone.</summary>
    public static void enterShownStage(HeadlessHost host)
    {
        var engine = host.Engine;
        press(engine, nameof(UiButtonSelectStage));
        host.RunFrame();
        engine.FindFirst<PanelSelectStageV2>()!.buttonEnter!.OnClick.Invoke();
        host.RunFrame();
        press(engine, "ButtonReady");
        for (float t = 0f; t < MaxSeconds && engine.Scenes.ActiveSceneName != SceneNames.Match; t += host.Step) host.RunFrame();
        Assert.Equal(SceneNames.Match, engine.Scenes.ActiveSceneName);
        // The popup closes over the match's first frames.
        for (float t = 0f; t < 1f && engine.FindFirst<PopupFindMatch>() != null; t += host.Step) host.RunFrame();
        Assert.Null(engine.FindFirst<PopupFindMatch>());
    }

    static void press(GameEngine engine, string buttonName)
    {
        var buttons = new List<Button>();
        engine.FindAll(buttons);
        Assert.Single(buttons, b => b.name == buttonName).OnClick.Invoke();
    }
}
