namespace Varne;

/// <summary>The magic lamp a hero buys items from, at rising prices.</summary>
public class RoomItemMagicLamp : RoomItem
{
    /// <summary>The lamp's price step: 1 at first, one more with each step of its price list.</summary>
    public int pricingLevel { get; protected set; } = 1;

    /// <summary>Whether the lamp stands on the last of its steps that are paid in gold only.</summary>
    public virtual bool isLastStepForGoldOnlyPricing() => false;

    /// <summary>Whether the last spawned batch drew a lamp master; the lamp's price rules read it.</summary>
    public bool isLampMaster { get; private set; }

    public virtual void setLampMaster(bool isLampMaster) => this.isLampMaster = isLampMaster;
}
