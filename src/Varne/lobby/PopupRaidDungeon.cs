using Varne.Engine;

namespace Varne;

/// <summary>One raid dungeon: its widgets, best score and reward range.</summary>
public class PopupRaidDungeon : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public DungeonType dungeonType;

    public void setData(DungeonType dungeonType)
    {
        this.dungeonType = dungeonType;
        if (textData != null) textData.Text = dungeonType.ToString();
    }
}
