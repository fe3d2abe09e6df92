using Varne.Engine;

namespace Varne;

/// <summary>The information popup of a live boss of the match.</summary>
public class PopupBossInfoIngame : PopupSingleton<PopupBossInfoIngame>
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public Enemy? boss;

    public void setData(Enemy enemy)
    {
        boss = enemy;
        if (textData != null) textData.Text = enemy.name;
    }
}
