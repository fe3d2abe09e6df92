namespace Varne;

/// <summary>
/// The hero effects of a match: one additive value per hero id 1 to 7, each read by the part that the hero's
/// effect improves (bed income, turret crit rate, ore gold, crucifix chance, energy tower income, repair cooldown).
/// </summary>
public sealed class HeroEffectBuff
{
    public const int heroCount = 7;
    /// <summary>The hero whose effect shortens the repair prop's cooldown.</summary>
    public const int repairCooldownHeroId = 7;
    public const float maxRepairCooldownReduction = 0.8f;

    readonly float[] slots = new float[heroCount];

    /// <summary>The value of a hero id's slot; 0 for an id outside 1 to 7.</summary>
    public float getValue(int heroId) => isSlot(heroId) ? slots[heroId - 1] : 0f;

    /// <summary>Adds to the slot of a hero id 1 to 7; any other id changes nothing.</summary>
    public void update(int heroId, float value)
    {
        if (isSlot(heroId)) slots[heroId - 1] += value;
    }

    /// <summary>Adds all seven slots of another record; stacking a record into itself doubles it.</summary>
    public void stackBuff(HeroEffectBuff from)
    {
        for (int i = 0; i < heroCount; i++) slots[i] += from.slots[i];
    }

    /// <summary>
    /// A repair cooldown of <paramref name="baseSeconds"/> shortened by slot 7, by at most 80 %; a negative slot
    /// does not lengthen it.
    /// </summary>
    public float getRepairCooldown(float baseSeconds)
    {
        float reduction = getValue(repairCooldownHeroId);
        if (reduction < 0f) return baseSeconds;
        return baseSeconds * (1f - MathF.Min(reduction, maxRepairCooldownReduction));
    }

    static bool isSlot(int heroId) => heroId >= 1 && heroId <= heroCount;
}
