using Varne.Engine;

namespace Varne;

/// <summary>
/// Finds the match: once open, it fills the heroes of the stage that the stage context holds, loads the match
/// and closes. It cannot be dismissed with the back key.
/// </summary>
public class PopupFindMatch : Popup
{
    protected override void onPopupAction(PopupAction action)
    {
        if (action != PopupAction.Opened) return;
        // A stage without its record fails here, naming it, and the popup stays out of the way.
        try
        {
            StageContext.fillMatchPlayers(StageContext.requireStageAsset(StageContext.stageId));
            GameEngine.Current.Scenes.LoadScene(SceneNames.Match);
        }
        finally { Close(); }
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
