using Varne.Engine;

namespace Varne;

/// <summary>The player's profile: name, level and experience, the best survival wave, and a way to change the name.</summary>
public class PopupProfile : Popup
{
    public const string RecordFormat = "Best wave (Normal): {0}";

    public Label? textRecord;
    public UiUserProfile? uiUserProfile;
    Action? refreshAction;

    public override void Open()
    {
        base.Open();
        if (textRecord != null)
            textRecord.Text = CommonUtils.FormatString(RecordFormat, SurvivalWaveMeta.getMaxClearedWave(Difficulty.Normal));
        uiUserProfile?.refresh();
    }

    public void onClickButtonChangeName()
    {
        var popup = CanvasGlobal.instance?.showPopup<PopupNickName>(null);
        popup?.setOnClosedListener(refreshAction ??= refreshProfile);
    }

    // Every profile view follows the new name, the lobby's top bar as well as this popup's own.
    void refreshProfile() => EventBus.TriggerEvent(new OnUserDataUpdated());
}
