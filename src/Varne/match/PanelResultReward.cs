/*
 * Builds one row per reward on a timer, and keeps the rows in a list that the double-reward pass
 * later walks to mark the matching ones.
 */
using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>The result's reward rows, shown one by one; a taken double reward marks its rows in the same rhythm.</summary>
public class PanelResultReward : Behaviour
{
    public const float rowDelay = 0.2f;
    public const float doubleRowDelay = 0.15f;

    static readonly WaitSeconds waitRow = new(rowDelay);
    static readonly WaitSeconds waitDoubleRow = new(doubleRowDelay);

    public Template? itemRewardTemplate;
    public Transform? layoutItemReward;
    public readonly List<ILvPackageReward> listItemReward = new();

    public void showReward(List<PackageItem> list) => StartRoutine(showRewardRoutine(list));

    public void showDoubleReward(List<PackageItem> extra) => StartRoutine(showDoubleRewardRoutine(extra));

    IEnumerator showRewardRoutine(List<PackageItem> list)
    {
        // The wait comes before the first row too: three items appear at about 0.2, 0.4 and 0.6 s.
        yield return waitRow;
        foreach (var item in list)
        {
            var row = GameObject.Instantiate(itemRewardTemplate!, layoutItemReward ?? transform).GetComponent<ILvPackageReward>()!;
            row.setData(item);
            listItemReward.Add(row);
            yield return waitRow;
        }
    }

    IEnumerator showDoubleRewardRoutine(List<PackageItem> extra)
    {
        // Start this only after showReward has finished: a row added to the list during one of the
        // waits would make this enumeration throw.
        foreach (var row in listItemReward)
        {
            // Rows not found in the extra list are skipped without a wait, so the rhythm has no
            // gaps.
            if (row.packageReward == null || !extra.Contains(row.packageReward)) continue;
            row.onClaimOnceMore();
            yield return waitDoubleRow;
        }
    }
}
