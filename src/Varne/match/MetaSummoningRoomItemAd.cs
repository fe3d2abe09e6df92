using Varne.Engine;

namespace Varne;

/// <summary>Five summonings a match from the summoning table, one batch per rewarded ad.</summary>
public class MetaSummoningRoomItemAd : MetaRoomItemAdOffer
{
    public const string adId = "ingame_summoning";

    public Image? cooldownFillBg;
    public Image? cooldownFillIcon;

    protected override string adItemId => adId;
    protected override int usesShownOutOf => Player.magicLampAdUses;
    protected override int usesLeft(Player hero) => hero.magicLampAdCountLeft;
    protected override void spendUse(Player hero) => hero.magicLampAdCountLeft--;
    protected override WeightedRandomizer<RoomItemType> spawnTable() => StageContext.getSpawningRateSummoningAd();

    /// <summary>The count and the button's visibility.</summary>
    public void updateUi() => refresh();

    protected override void setFill(float amount)
    {
        if (cooldownFillBg != null) cooldownFillBg.FillAmount = amount;
        if (cooldownFillIcon != null) cooldownFillIcon.FillAmount = amount;
    }
}
