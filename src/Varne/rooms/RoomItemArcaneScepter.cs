using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A turret that never merges and can be overclocked once from its info popup: a gamble on its success chance
/// (value 3) that either adds attack (value 4) and attack speed (value 5) and a level-2 projectile, or breaks it.
/// </summary>
public class RoomItemArcaneScepter : Turret
{
    /// <summary>Match seconds between the click and the gamble's outcome.</summary>
    public const float overclockDelay = 0.25f;
    public const int overclockedProjectileLevel = 2;

    /// <summary>Holds the overclock button.</summary>
    public GameObject? overclockObj;
    public ParticleEmitter? fx;
    public ItemNode? noteOverclocked;
    public ItemNode? notePreview;
    public bool isOverclock { get; private set; }
    /// <summary>Set from the click until the outcome, so a second click cannot gamble twice.</summary>
    public bool isOverclocking { get; private set; }

    public override void init()
    {
        base.init();
        isOverclock = false;
    }

    public override void onBeginDrag()
    {
        base.onBeginDrag();
        if (!isOverclock) notePreview?.setPositive(true);
    }

    public override int getMaxRank() => 1;

    /// <summary>The turret's placement; an overclocked scepter keeps its level-2 projectile.</summary>
    public override void onPlacedOnTile(RoomTile tile)
    {
        base.onPlacedOnTile(tile);
        if (isOverclock) useOverclockedProjectile();
        setFx(false);
        overclockObj?.SetActive(false);
    }

    public override void onInfoPopupOpening()
    {
        base.onInfoPopupOpening();
        if (isBelongToMainPlayer() && !isOverclock && !isOverclocking) overclockObj?.SetActive(true);
    }

    public override void onInfoPopupClosed()
    {
        base.onInfoPopupClosed();
        overclockObj?.SetActive(false);
    }

    /// <summary>The overclock button: the gamble is drawn now and settles 0.25 s of match time later.</summary>
    public void onClickOverclock()
    {
        if (isOverclock || isOverclocking || GcNistel.instance == null) return;
        isOverclocking = true;
        setFx(true);
        StartRoutine(GameRandom.Range(0f, 1f) < getValueAsset(3) ? overclocked() : destroyItem());
    }

    IEnumerator overclocked()
    {
        yield return GcNistel.instance!.wait(overclockDelay);
        isOverclocking = false;
        isOverclock = true;
        overclockObj?.SetActive(false);
        noteOverclocked?.setPositive(false);
        notePreview?.setPositive(false);
        useOverclockedProjectile();
        attackingDirector?.updateStats();
    }

    IEnumerator destroyItem()
    {
        yield return GcNistel.instance!.wait(overclockDelay);
        destroySelf();
    }

    void useOverclockedProjectile()
    {
        if (attackingDirector != null && player != null)
            attackingDirector.setProjectilePooler(player.getProjectilePooler(itemType, overclockedProjectileLevel));
    }

    void setFx(bool on)
    {
        if (fx == null) return;
        if (on) fx.Play();
        else fx.Stop(clear: true);
    }

    public override float getAttackBuff() => base.getAttackBuff() + (isOverclock ? getValueAsset(4) : 0f);

    public override float getAttackSpeedBuff() => base.getAttackSpeedBuff() + (isOverclock ? getValueAsset(5) : 0f);
}
