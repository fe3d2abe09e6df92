using Varne.Engine;

namespace Varne;

/// <summary>Places a hero into the formation.</summary>
public class PopupReplacingFormationHero : PopupSingleton<PopupReplacingFormationHero>
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    /// <summary>The hero to place.</summary>
    public HeroAsset? heroAsset;

    public void setHeroToPlace(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        if (textData != null) textData.Text = heroAsset.displayName;
    }
}
