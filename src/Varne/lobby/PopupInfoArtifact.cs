using Varne.Engine;

namespace Varne;

/// <summary>A relic's icon, name, lore and effect.</summary>
public class PopupInfoArtifact : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public RelicAsset? relicAsset;

    public void setData(RelicAsset relicAsset)
    {
        this.relicAsset = relicAsset;
        if (textData != null) textData.Text = $"{relicAsset.displayName}\n{relicAsset.lore}";
    }
}
