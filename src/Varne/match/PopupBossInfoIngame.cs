using System.Globalization;

namespace Varne;

/// <summary>The information popup of a live boss of the match: its level, attack and skill rows.</summary>
public class PopupBossInfoIngame : PopupBossInfoBase<PopupBossInfoIngame>
{
    /// <summary>The numbers say what they are: a bare level and attack read as nothing.</summary>
    public const string levelPrefix = "Level ";
    public const string damagePrefix = PopupBossInfo.damagePrefix;

    public Enemy? boss { get; private set; }

    public void setData(Enemy enemy)
    {
        boss = enemy;
        if (level != null) level.Text = levelPrefix + enemy.level.ToString(CultureInfo.InvariantCulture);
        if (damage != null) damage.Text = damagePrefix + enemy.attackPower.ToString(CultureInfo.InvariantCulture);
        if (enemy.enemyAsset != null) showBoss(enemy.enemyAsset, enemy.enemyAsset.listSkillType);
    }

    // The match shows the authored duration as it stands, a negative one too.
    protected override float shownDuration(float duration) => duration;
}
