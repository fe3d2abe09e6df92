using Varne.Engine;

namespace Varne;

/// <summary>The weighted talent choices of a hero upgrade.</summary>
public class PopupUpgradeSkill : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public WeightedRandomizer<HeroTalentAsset>? listRatedAsset;
    public bool enforceToBuy;
    public bool canHaveStuffs;

    public void setData(WeightedRandomizer<HeroTalentAsset> listRatedAsset, bool enforceToBuy, bool canHaveStuffs)
    {
        this.listRatedAsset = listRatedAsset;
        this.enforceToBuy = enforceToBuy;
        this.canHaveStuffs = canHaveStuffs;
        if (textData != null) textData.Text = $"Choices: {listRatedAsset.Count}, must buy: {enforceToBuy}";
    }
}
