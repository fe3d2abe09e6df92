using Varne.Engine;

namespace Varne;

/// <summary>
/// What the two boss info popups share: the boss's labels, one row per skill under the container, and the selected
/// row's name, cooldown, duration and description.
/// </summary>
public abstract class PopupBossInfoBase<T> : PopupSingleton<T> where T : PopupBossInfoBase<T>
{
    public const string secondsSuffix = " s";

    public Image? preview;
    public Label? bossName;
    public Label? level;
    public Label? damage;
    public Label? skillName;
    public Label? skillCooldown;
    public Label? skillPeriod;
    public Label? description;
    public Transform? listSkillContainer;
    public Template? prefabSkill;
    public readonly List<ILvEnemySkill> listSkill = new();
    public ILvEnemySkill? selectedSkill { get; private set; }

    /// <summary>The duration as the label shows it.</summary>
    protected abstract float shownDuration(float duration);

    /// <summary>The picture, the name, one row per skill (the rows of an earlier boss go), and row 0 selected.</summary>
    protected void showBoss(EnemyAsset asset, List<EnemySkillType> skills)
    {
        if (preview != null) preview.Sprite = asset.preview;
        if (bossName != null) bossName.Text = asset.displayName;
        for (int i = 0; i < listSkill.Count; i++)
            if (listSkill[i].IsAlive()) GameObject.Destroy(listSkill[i].gameObject);
        listSkill.Clear();
        selectedSkill = null;
        for (int i = 0; i < skills.Count; i++)
        {
            var skill = StageContext.getEnemySkillAsset(skills[i]);
            if (skill == null || prefabSkill == null) continue;
            var row = GameObject.Instantiate(prefabSkill, listSkillContainer ?? transform).GetComponent<ILvEnemySkill>()
                ?? throw new InvalidOperationException("The skill row template holds no ILvEnemySkill.");
            row.setData(skill);
            row.activeMarkerSelected(false);
            listSkill.Add(row);
        }
        if (listSkill.Count > 0) onClickILvEnemySkill(listSkill[0]);
    }

    public void onClickILvEnemySkill(ILvEnemySkill row)
    {
        selectedSkill?.activeMarkerSelected(false);
        selectedSkill = row;
        row.activeMarkerSelected(true);
        var skill = row.skill;
        if (skill == null) return;
        if (skillName != null) skillName.Text = skill.skillNameDisplay;
        if (skillCooldown != null) skillCooldown.Text = seconds(skill.effectStat.cooldown);
        if (skillPeriod != null) skillPeriod.Text = seconds(shownDuration(skill.effectStat.duration));
        if (description != null) description.Text = skill.valueFormation.getFormattedContent();
    }

    static string seconds(float value) =>
        CommonUtils.GetString(value.ToString(System.Globalization.CultureInfo.InvariantCulture), secondsSuffix);
}
