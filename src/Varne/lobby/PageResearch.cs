using Varne.Engine;

namespace Varne;

/// <summary>The research page: the ability board on its first tab, the talent tree on its second.</summary>
public sealed class PageResearch : LobbyPageView
{
    public UiButtonTab? uiTab;
    public readonly List<GameObject> listGroupAbility = new();
    public readonly List<GameObject> listGroupPandora = new();

    readonly Action tabChangedAction;

    public PageResearch() => tabChangedAction = onTabChanged;

    protected override void OnStarted() => uiTab?.setData(0, tabChangedAction);

    public void onTabChanged()
    {
        int tab = uiTab?.tabIndex ?? 0;
        for (int i = 0; i < listGroupAbility.Count; i++) listGroupAbility[i].SetActive(tab == 0);
        for (int i = 0; i < listGroupPandora.Count; i++) listGroupPandora[i].SetActive(tab == 1);
    }
}
