using Varne.Engine;

namespace Varne;

/// <summary>The list of the upgrades taken in the match, one row per upgrade.</summary>
public class UiListUpgradedSkill : Behaviour
{
    public const string CountFormat = "x{0}";

    public Template? itemTemplate;
    public Transform? layout;
    public readonly List<ILvUpgradedSkillPreview> listItem = new();

    public void addNewSkillPreview(WaveBonusAsset asset)
    {
        if (itemTemplate == null) throw new InvalidOperationException("The upgrade list has no row template.");
        var row = GameObject.Instantiate(itemTemplate, layout ?? transform).GetComponent<ILvUpgradedSkillPreview>()
            ?? throw new InvalidOperationException("The upgrade list's row template holds no upgrade row.");
        row.upgradeAsset = asset;
        listItem.Add(row);
    }

    /// <summary>The first row of the upgrade shows the count; nothing happens when no row has it.</summary>
    public void updateCount(WaveBonusAsset asset, int count)
    {
        foreach (var row in listItem)
        {
            if (!ReferenceEquals(row.upgradeAsset, asset)) continue;
            if (row.textCount != null) row.textCount.Text = CommonUtils.FormatString(CountFormat, count);
            return;
        }
    }
}
