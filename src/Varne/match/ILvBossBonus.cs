using Varne.Engine;

namespace Varne;

/// <summary>One card of the boss-bonus offer: an item's picture, name and level.</summary>
public class ILvBossBonus : Behaviour
{
    public Image? icon;
    public Label? textName;
    public Label? textLevel;

    public void setData(RoomItemAsset asset, int level)
    {
        if (textName != null) textName.Text = asset.displayName;
        if (icon != null) icon.Sprite = asset.preview;
        if (textLevel != null) textLevel.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
