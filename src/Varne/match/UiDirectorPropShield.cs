using Varne.Engine;

namespace Varne;

/// <summary>The shield prop's button: a rewarded ad raises the human hero's shield; the fill shows its 30 s cooldown.</summary>
public class UiDirectorPropShield : UiCooldownFill
{
    public const string adItemId = "ingame_prop_shield";

    public Image? cooldownFill;

    Action? onAdSuccess;

    protected override float cooldownLeft => PlayerMain.instance?.propShieldCooldownTime ?? 0f;
    protected override float cooldownTotalSeconds => Player.propCooldownSeconds;

    protected override void setFill(float amount)
    {
        if (cooldownFill != null) cooldownFill.FillAmount = amount;
    }

    protected override void OnStarted() => setFill(0f);

    public void onClick()
    {
        var hero = PlayerMain.instance;
        if (hero == null || !hero.canUsePropShield()) return;
        onAdSuccess ??= useShield;
        AdHelper.showRewardedVideoValidated(adItemId, onAdSuccess);
    }

    void useShield()
    {
        var hero = PlayerMain.instance;
        // The hero may have died, or its room broken, while the ad played.
        if (hero == null || !hero.canUsePropShield()) return;
        hero.usePropShield();
        startCooldownFill();
    }
}
