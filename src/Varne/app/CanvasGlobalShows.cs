namespace Varne;

// The show operations: one per popup of the game. Each opens its popup under the popup layer and hands it its
// data right after the open, so the data is in place before the popup reports PreOpen a frame later. Here are
// the shared opening helpers and the app shell's own popups; each subsystem's show operations sit beside its
// popups (CanvasGlobal.Match.cs, CanvasGlobal.Lobby.cs, ...).
public partial class CanvasGlobal
{
    public const string ID_TUTORIAL_SUMMON_HERO = "TutorialSummonHero";
    public const string ID_LOADING_BLOCKER = "PopupLoadingBlocker";
    public const string ID_GET_DUNGEON_TICKET = "PopupGetDungeonTicket";
    public const string ID_DIALOG_ONE_BUTTON = "DialogOneButton";
    public const string ID_DIALOG_TWO_BUTTON = "DialogTwoButton";
    public const string ID_DIALOG_CONFIRM_AD_BOOSTER = "DialogConfirmAdBooster";

    public const string TEXT_AD_BOOSTER_TITLE = "Speed boost";
    public const string TEXT_AD_BOOSTER_DECLINE = "No, thanks";
    public const string TEXT_AD_BOOSTER_ACCEPT = "Watch";

    T open<T>() where T : Popup => openPopupInternal<T>(null, canvasTransform);

    /// <summary>Opens the popup, then hands it its data.</summary>
    T openWith<T>(Action<T> handOver) where T : Popup
    {
        var popup = open<T>();
        handOver(popup);
        return popup;
    }

    Popup openWithId(string customId) => openPopupInternal<Popup>(customId, canvasTransform);

    // ---- the app shell's own popups ----

    public void showPopupSetting() => open<PopupSetting>();
    public void showPopupStory() => open<PopupStory>();

    public void showTutorialSummonHero() => openWithId(ID_TUTORIAL_SUMMON_HERO);

    public Popup showPopupLoadingBlocker() => openWithId(ID_LOADING_BLOCKER);

    public void showPopupGetDungeonTicket() => openWithId(ID_GET_DUNGEON_TICKET);

    // ---- dialogs ----

    public DialogListener showDialogOneButton(string? title, string content, string button)
    {
        var listener = new DialogListener();
        openPopupInternal<Dialog>(ID_DIALOG_ONE_BUTTON, canvasTransform).setText(title, content, button, listener);
        return listener;
    }

    public DialogListener showDialogTwoButton(string? title, string content, string buttonLeft, string buttonRight)
    {
        var listener = new DialogListener();
        openPopupInternal<Dialog>(ID_DIALOG_TWO_BUTTON, canvasTransform)
            .setText(title, content, buttonLeft, buttonRight, listener);
        return listener;
    }

    public DialogListener showDialogConfirmAdBooster(string textContent)
    {
        var listener = new DialogListener();
        openPopupInternal<Dialog>(ID_DIALOG_CONFIRM_AD_BOOSTER, canvasTransform)
            .setText(TEXT_AD_BOOSTER_TITLE, textContent, TEXT_AD_BOOSTER_DECLINE, TEXT_AD_BOOSTER_ACCEPT, listener);
        return listener;
    }
}
