using Varne.Engine;

namespace Varne;

/// <summary>A hero's information: name, price and talents.</summary>
public class PopupHeroInfo : PopupSingleton<PopupHeroInfo>
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public HeroAsset? heroAsset;

    public void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        if (textData != null) textData.Text = heroAsset.displayName;
    }
}
