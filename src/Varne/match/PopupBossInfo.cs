using Varne.Engine;

namespace Varne;

/// <summary>The information popup of a boss kind: its texts and skill rows.</summary>
public class PopupBossInfo : PopupSingleton<PopupBossInfo>
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public EnemyAsset? enemyAsset;

    public void setData(EnemyAsset enemyAsset)
    {
        this.enemyAsset = enemyAsset;
        if (textData != null) textData.Text = $"{enemyAsset.displayName}\n{enemyAsset.description}\nSkills: {string.Join(", ", enemyAsset.listSkillType)}";
    }
}
