/*
 * Writes a fixed level text and the record's attack, then lets showBoss build the skill rows and
 * select the first.
 */
namespace Varne;

/// <summary>The lobby's information popup of a boss kind: its record and skill rows.</summary>
public class PopupBossInfo : PopupBossInfoBase<PopupBossInfo>
{
    public const string levelText = "Level 1+";
    /// <summary>
    /// PopupBossInfoIngame reuses this prefix, so a change shows in both popups.
    /// </summary>
    public const string damagePrefix = "Damage: ";
    public const string damageSuffix = "";

    public EnemyAsset? enemyAsset { get; private set; }

    public void setData(EnemyAsset enemyAsset)
    {
        this.enemyAsset = enemyAsset;
        if (level != null) level.Text = levelText;
        if (damage != null) damage.Text = NumberFormat.formatNumber(enemyAsset.attack, damagePrefix, damageSuffix);
        showBoss(enemyAsset, enemyAsset.listSkillType);
    }

    /// <summary>
    /// A negative duration is raised to 0: -1 shows as 0, 2.5 stays 2.5.
    /// </summary>
    protected override float shownDuration(float duration) => MathF.Max(duration, 0f);
}
