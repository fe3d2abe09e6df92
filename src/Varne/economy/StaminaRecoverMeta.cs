namespace Varne;

/// <summary>Gives stamina back, one point a step of the Stamina clock, up to the full mark.</summary>
public sealed class StaminaRecoverMeta : RefillOverTime
{
    protected override TimedRewardId refillTimedId => TimedRewardId.Stamina;
    protected override bool isFull => StaminaMeta.isFullStamina;
    protected override int currentValue => StaminaMeta.stamina;
    protected override int valueLimit => StaminaMeta.hudLimit;

    protected override void writeRefilledValue(int value)
    {
        StaminaMeta.setStamina(value);
        UiResourceStamina.refreshAll();
    }
}
