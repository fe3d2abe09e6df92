/*
 * Fills in the shovel variant of the rewarded-ad offer; the base class runs the click, the ad and
 * the cooldown.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Three shovels a match, one batch per rewarded ad.</summary>
public class MetaShovelAds : MetaRoomItemAdOffer
{
    public const string adId = "ingame_shovel";

    public Image? cooldownFill;

    protected override string adItemId => adId;
    protected override int usesShownOutOf => Player.shovelAdUses;
    protected override int usesLeft(Player hero) => hero.shovelAdCountLeft;
    /// <summary>
    /// The base calls this after spawning and before its refresh, so spending the last use hides
    /// the button.
    /// </summary>
    protected override void spendUse(Player hero) => hero.shovelAdCountLeft--;
    protected override WeightedRandomizer<RoomItemType> spawnTable() => StageContext.getSpawningRateShovelAd();

    protected override void setFill(float amount)
    {
        if (cooldownFill != null) cooldownFill.FillAmount = amount;
    }
}
