using Varne.Engine;

namespace Varne;

/// <summary>
/// A HUD button that spawns room items into the human hero's room for a rewarded ad: a few uses a match, kept
/// on the hero, and 60 s of match time between two. The button hides with its last use.
/// </summary>
public abstract class MetaRoomItemAdOffer : UiCooldownFill
{
    public const float cooldownSeconds = 60f;
    public const string countFormat = "{0}/{1}";

    public Label? textCount;
    /// <summary>Match time after which the button works again.</summary>
    public float nextAvailableTime;

    Action? onAdSuccess;

    /// <summary>The offer's fixed ad item id.</summary>
    protected abstract string adItemId { get; }
    /// <summary>The uses a match starts with, shown as "left/this".</summary>
    protected abstract int usesShownOutOf { get; }
    protected abstract int usesLeft(Player hero);
    protected abstract void spendUse(Player hero);
    protected abstract WeightedRandomizer<RoomItemType> spawnTable();

    protected override float cooldownLeft => nextAvailableTime - (GcNistel.instance?.time ?? 0f);
    protected override float cooldownTotalSeconds => cooldownSeconds;

    protected override void OnEnabled() => init();

    public void init() => refresh();

    /// <summary>Shown only with uses left; the count and an empty fill.</summary>
    protected void refresh()
    {
        var hero = PlayerMain.instance;
        if (hero == null) return;
        int left = usesLeft(hero);
        if (left <= 0)
        {
            gameObject.SetActive(false);
            return;
        }
        if (textCount != null) textCount.Text = CommonUtils.FormatString(countFormat, left, usesShownOutOf) ?? "";
        setFill(0f);
    }

    public void onClickWatchAd()
    {
        var hero = PlayerMain.instance;
        var gc = GcNistel.instance;
        // No ad is asked for before the hero holds a room, nor during the cooldown.
        if (hero == null || hero.room == null || gc == null || !(gc.time > nextAvailableTime) || usesLeft(hero) <= 0) return;
        onAdSuccess ??= onRewarded;
        AdHelper.showRewardedVideoValidated(adItemId, onAdSuccess);
    }

    void onRewarded()
    {
        var hero = PlayerMain.instance;
        var gc = GcNistel.instance;
        if (hero == null || hero.room == null || gc == null) return;
        hero.room.spawnItemsAtSpawningPoint(hero, spawnTable(), false);
        spendUse(hero);
        nextAvailableTime = gc.time + cooldownSeconds;
        startCooldownFill();
        refresh();
    }
}
