using System.Globalization;

namespace Varne;

/// <summary>The information popup of a live boss of the match: its level, attack and skill rows.</summary>
public class PopupBossInfoIngame : PopupBossInfoBase<PopupBossInfoIngame>
{
    public Enemy? boss { get; private set; }

    public void setData(Enemy enemy)
    {
        boss = enemy;
        if (level != null) level.Text = enemy.level.ToString(CultureInfo.InvariantCulture);
        if (damage != null) damage.Text = enemy.attackPower.ToString(CultureInfo.InvariantCulture);
        if (enemy.enemyAsset != null) showBoss(enemy.enemyAsset, enemy.enemyAsset.listSkillType);
    }

    // The match shows the authored duration as it stands, a negative one too.
    protected override float shownDuration(float duration) => duration;
}
