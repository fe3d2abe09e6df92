using Varne.Engine;

namespace Varne;

/// <summary>The quests: the daily tab, the achievement tab and the weekly tab, each a panel of its own.</summary>
public class PopupQuest : Popup
{
    public const int TabDaily = 0, TabAchievement = 1, TabWeekly = 2;

    /// <summary>The open quest popup; none while it is closed.</summary>
    public static PopupQuest? instance { get; private set; }

    [StaticReset]
    static void resetStatics() => instance = null;

    public PanelQuest? panelDaily;
    public PanelAchievement? panelAchievement;
    /// <summary>Weekly quests would otherwise count on the lobby button with no screen to claim them.</summary>
    public PanelQuest? panelWeekly;
    public UiButtonTab? uiTab;

    public override void Open()
    {
        instance = this;
        base.Open();
    }

    protected override void OnStarted()
    {
        uiTab?.setData(TabDaily, onTabChanged);
        panelDaily?.init();
        panelAchievement?.init();
        panelWeekly?.init();
        onTabChanged();
    }

    protected override void onPopupAction(PopupAction action)
    {
        if (action == PopupAction.Closed && ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void onTabChanged()
    {
        int tab = uiTab?.tabIndex ?? TabDaily;
        panelDaily?.panelRoot?.SetActive(tab == TabDaily);
        panelAchievement?.panelRoot?.SetActive(tab == TabAchievement);
        panelWeekly?.panelRoot?.SetActive(tab == TabWeekly);
    }

    /// <summary>The claim-all button does nothing.</summary>
    public void onClickClaimAll() { }
}
