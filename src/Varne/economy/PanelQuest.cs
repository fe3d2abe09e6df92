using Varne.Engine;

namespace Varne;

/// <summary>
/// The quests of one cycle, one row each: ready rows on top (the last listed ready one first), rows in progress
/// in list order, claimed rows at the bottom.
/// </summary>
public class PanelQuest : Behaviour, IEventListener<OnQuestClaimed>
{
    public TimedCycle timedCycle = TimedCycle.Daily;
    public GameObject? panelRoot;
    /// <summary>The tab's alarm, shown while a quest can be claimed.</summary>
    public GameObject? itemAlarm;
    public Template? rowTemplate;
    public Transform? layout;

    public List<QuestAsset> listQuestAsset { get; } = new();
    public readonly List<ItemQuest> listRow = new();
    public int readyClaimCount { get; private set; }
    public int claimedCount { get; private set; }
    public int completedCount => readyClaimCount + claimedCount;
    /// <summary>Invoked when a row's claim effect starts.</summary>
    public Action? action;

    /// <summary>Called once by the quest popup when it starts.</summary>
    public virtual void init()
    {
        listQuestAsset.Clear();
        var all = PersistenceAsset.instance?.listQuestAsset;
        if (all != null)
            foreach (var quest in all)
                if (quest.timedInfo.timedCycle == timedCycle) listQuestAsset.Add(quest);
        if (rowTemplate != null)
        {
            foreach (var quest in listQuestAsset)
            {
                var row = GameObject.Instantiate(rowTemplate, layout ?? transform).GetComponent<ItemQuest>();
                if (row == null) continue;
                row.setData(this, quest);
                listRow.Add(row);
            }
        }
        updateUi();
    }

    protected void updateUi()
    {
        int ready = 0, claimed = 0;
        foreach (var row in listRow)
        {
            if (row.isReadyClaim) ready++;
            else if (row.isClaimed) claimed++;
        }
        readyClaimCount = ready;
        claimedCount = claimed;
        foreach (var row in listRow)
        {
            if (row.isClaimed) row.transform.SetAsLastSibling();
            else if (row.isReadyClaim) row.transform.SetAsFirstSibling();
        }
        itemAlarm?.SetActive(ready > 0);
    }

    public virtual void OnEvent(OnQuestClaimed e)
    {
        foreach (var row in listRow) row.updateUi(null);
        updateUi();
    }

    protected override void OnEnabled() => this.StartEventListener<OnQuestClaimed>();

    protected override void OnDisabled() => this.StopEventListener<OnQuestClaimed>();
}
