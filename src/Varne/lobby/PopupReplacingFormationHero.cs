using Varne.Engine;

namespace Varne;

/// <summary>Holds the hero that is to enter the formation; a row chosen in it changes nothing.</summary>
public class PopupReplacingFormationHero : PopupSingleton<PopupReplacingFormationHero>
{
    public Label? textName;
    /// <summary>The hero to place.</summary>
    public HeroAsset? heroAsset { get; private set; }

    public void setData(HeroAsset inputHero)
    {
        heroAsset = inputHero;
        if (textName != null) textName.Text = inputHero.displayName;
    }

    /// <summary>A row of the popup was chosen: the swap itself is not part of the game.</summary>
    public void onSelectItem(ILvReplacingFormationHero row) { }
}
