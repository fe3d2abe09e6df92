using Varne.Engine;

namespace Varne;

/// <summary>One taken upgrade in the list of upgrades, with how often it was taken.</summary>
public class ILvUpgradedSkillPreview : Behaviour
{
    public Label? textCount;
    /// <summary>Authored; the code does not set it.</summary>
    public Image? icon;
    public WaveBonusAsset? upgradeAsset;
}
