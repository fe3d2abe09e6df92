using Varne.Engine;

namespace Varne;

/// <summary>The repair prop's button: mends the human hero's room; the fill shows its cooldown in match time.</summary>
public class UiDirectorPropRepair : UiCooldownFill, IEventListener<OnGameInitializedEvent>
{
    public Image? cooldownFill;
    /// <summary>The human hero's whole repair cooldown, the same the hero counts down.</summary>
    public float cooldownTotal = Player.propCooldownSeconds;

    protected override float cooldownLeft => PlayerMain.instance?.propRepairCooldownTime ?? 0f;
    protected override float cooldownTotalSeconds => cooldownTotal;

    protected override void setFill(float amount)
    {
        if (cooldownFill != null) cooldownFill.FillAmount = amount;
    }

    protected override void OnEnabled() => this.StartEventListener<OnGameInitializedEvent>();

    protected override void OnDisabled() => this.StopEventListener<OnGameInitializedEvent>();

    public void OnEvent(OnGameInitializedEvent e)
    {
        setFill(0f);
        var hero = PlayerMain.instance;
        cooldownTotal = hero != null ? hero.getPropRepairCooldownTotal() : Player.propCooldownSeconds;
    }

    public void onClick()
    {
        var hero = PlayerMain.instance;
        if (hero == null || !hero.canUsePropRepair()) return;
        hero.usePropRepair();
        startCooldownFill();
    }
}
