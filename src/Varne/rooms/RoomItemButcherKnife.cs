using Varne.Engine;

namespace Varne;

/// <summary>
/// A turret that never merges and whose knives cut a share of the struck enemy's maximum HP; the owner sharpens
/// it with energy from its info popup, 200 a step, from 0.2 % at count 1 to 2 % at count 10.
/// </summary>
public class RoomItemButcherKnife : Turret
{
    public const float percentPerCount = 0.002f;
    public const int maxUpgradeCount = 10;
    public const int upgradeEnergyCost = 200;
    public const string textUpgradeRefused = "Not enough energy, or the knife is as sharp as it gets";

    public ItemNode? buttonUpgrade;
    public ParticleEmitter? fx;
    /// <summary>The share of the struck enemy's maximum HP its knife adds as skill damage.</summary>
    public float dmgPercentMaxHp;
    public int upgradeCount { get; private set; }

    public override void init()
    {
        base.init();
        dmgPercentMaxHp = percentPerCount;
        upgradeCount = 1;
    }

    public override int getMaxRank() => 1;

    public override void onPlacedOnTile(RoomTile tile)
    {
        base.onPlacedOnTile(tile);
        buttonUpgrade?.setInactive();
        fx?.Stop(clear: true);
    }

    public override void onInfoPopupOpening()
    {
        base.onInfoPopupOpening();
        if (isBelongToMainPlayer() && upgradeCount < maxUpgradeCount) buttonUpgrade?.setPositive(true);
    }

    public override void onInfoPopupClosed()
    {
        base.onInfoPopupClosed();
        buttonUpgrade?.setInactive();
    }

    /// <summary>The upgrade button: refused with one toast when the knife is at its top or the energy is short.</summary>
    public void onClickUpgrade()
    {
        if (upgradeCount <= maxUpgradeCount - 1 && player != null && player.energy >= upgradeEnergyCost)
        {
            if (fx != null)
            {
                fx.Stop(clear: true);
                fx.Play();
            }
            applyUpgrade();
            return;
        }
        CanvasGlobal.instance?.showToast(textUpgradeRefused, Toast.DEFAULT_LIFETIME);
    }

    public void applyUpgrade()
    {
        player?.updateEnergy(-upgradeEnergyCost);
        upgradeCount++;
        dmgPercentMaxHp = upgradeCount * percentPerCount;
    }
}
