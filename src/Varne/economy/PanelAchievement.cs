using Varne.Engine;

namespace Varne;

/// <summary>The achievement tab of the quest popup: one row per authored achievement, the claimable ones on top.</summary>
public class PanelAchievement : Behaviour, IEventListener<OnQuestClaimed>
{
    public GameObject? panelRoot;
    /// <summary>The tab's alarm, shown while something can be claimed.</summary>
    public GameObject? itemAlarm;
    public Template? rowTemplate;
    public Transform? layout;
    public List<AchievementAsset> listAchievementAsset { get; private set; } = new();
    public int readyClaimCount { get; private set; }
    public readonly List<ILvAchievement> listRow = new();
    Action? refreshAction;

    /// <summary>Called once by the quest popup when it starts.</summary>
    public void init()
    {
        listAchievementAsset = PersistenceAsset.instance?.listAchievementAsset ?? new List<AchievementAsset>();
        refreshAction ??= refreshAll;
        if (rowTemplate != null)
        {
            foreach (var asset in listAchievementAsset)
            {
                var row = GameObject.Instantiate(rowTemplate, layout ?? transform).GetComponent<ILvAchievement>();
                if (row == null) continue;
                row.onClaimed = refreshAction;
                row.setData(asset);
                listRow.Add(row);
            }
        }
        updateUi();
    }

    /// <summary>Counts the ready rows and moves each to the top in list order, so the last ready one ends first.</summary>
    public void updateUi()
    {
        int ready = 0;
        foreach (var row in listRow)
        {
            if (!row.isReadyClaim) continue;
            ready++;
            row.transform.SetAsFirstSibling();
        }
        readyClaimCount = ready;
        itemAlarm?.SetActive(ready > 0);
    }

    void refreshAll()
    {
        foreach (var row in listRow) row.updateUi();
        updateUi();
    }

    public void OnEvent(OnQuestClaimed e) => refreshAll();

    protected override void OnEnabled() => this.StartEventListener<OnQuestClaimed>();

    protected override void OnDisabled() => this.StopEventListener<OnQuestClaimed>();
}
