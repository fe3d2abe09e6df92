namespace Varne;

/// <summary>Gives raid tickets back, one a step of the RaidTicket clock, up to ten; each refill announces the new stock.</summary>
public sealed class MetaRecoverRaidTicket : RefillOverTime
{
    public const int RefillLimit = 10;

    protected override TimedRewardId refillTimedId => TimedRewardId.RaidTicket;
    protected override bool isFull => ResourceRaidTicket.isFull;
    protected override int currentValue => ResourceRaidTicket.value;
    protected override int valueLimit => RefillLimit;

    protected override void writeRefilledValue(int value)
    {
        ResourceRaidTicket.setValue(value, alsoSave: true);
        UiResourceRaidTicket.refreshAll();
    }
}
