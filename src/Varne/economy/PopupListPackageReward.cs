/*
 * Presents a list of rewards that the caller hands to setData. That call grants the list first if
 * asked, then clears the old rows and starts the showRewards routine, which adds one row at a time
 * to listRow. The rows are display only, so stopping the routine does not affect the grant.
 */
using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The common reward screen: shows a reward list row by row and, when asked, grants it as it opens, so closing
/// early loses nothing. The counters are redrawn when it closes, not by the grant.
/// </summary>
public class PopupListPackageReward : Popup
{
    const float firstRowDelay = 0.3f;
    const float rowInterval = 0.09f;
    static readonly WaitSeconds waitFirstRow = new(firstRowDelay);
    static readonly WaitSeconds waitRow = new(rowInterval);

    public Template? rowTemplate;
    public Transform? gridLayout;
    public Label? textDescription;
    public List<PackageItem>? listReward { get; private set; }
    public readonly List<ILvPackageReward> listRow = new();

    public void setData(List<PackageItem> listReward, string description, bool alsoSaveReward)
    {
        // A null list throws before any state changes or anything is granted.
        this.listReward = listReward ?? throw new ArgumentNullException(nameof(listReward));
        if (!string.IsNullOrEmpty(description) && textDescription != null) textDescription.Text = description;
        if (alsoSaveReward) PackageItemBuilder.saveRewardList(listReward, refreshCounters: false);
        clearRows();
        // An earlier reveal still running would go on adding its rows to the new list's.
        StopAllRoutines();
        StartRoutine(showRewards(listReward));
    }

    IEnumerator showRewards(List<PackageItem> list)
    {
        yield return waitFirstRow;
        for (int i = 0; i < list.Count; i++)
        {
            // The first row comes after about 0.3 + 0.09 = 0.39 seconds and the third after 0.3 +
            // 3 × 0.09 = 0.57, plus one frame per row.
            yield return waitRow;
            yield return null;
            if (rowTemplate == null) continue;
            var row = GameObject.Instantiate(rowTemplate, gridLayout ?? transform).GetComponent<ILvPackageReward>();
            if (row == null) continue;
            listRow.Add(row);
            row.setData(list[i]);
            SoundManager.live?.playReward();
        }
    }

    void clearRows()
    {
        foreach (var row in listRow)
            if (row.IsAlive()) GameObject.Destroy(row.gameObject);
        listRow.Clear();
    }

    protected override void onPopupAction(PopupAction action)
    {
        // The counters are redrawn even when alsoSaveReward was false, because the caller may have
        // granted the reward beforehand, as PopupDailyReward does.
        if (action != PopupAction.Closed) return;
        UiResourceDiamond.refreshAll();
        UiResourceCoin.refreshAll();
        UiResourceGoldenKey.refreshAll();
        UiResourceStamina.refreshAll();
    }
}
