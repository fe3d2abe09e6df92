using Varne.Engine;

namespace Varne;

/// <summary>The skins of a hero, the one in use selected.</summary>
public class PopupSelectHeroSkin : PopupSingleton<PopupSelectHeroSkin>
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public HeroAsset? heroAsset;

    public void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        if (textData != null) textData.Text = $"{heroAsset.displayName}: {heroAsset.listSkin.Count} skins";
    }
}
