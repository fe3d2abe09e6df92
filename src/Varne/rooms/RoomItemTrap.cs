using Varne.Engine;

namespace Varne;

/// <summary>
/// The trap: it may snare an enemy that leaves the room, which is then stunned with the trap's stat. The
/// protective items grow its set-up and its buffed chance; so far the chance is the record's first value.
/// </summary>
public class RoomItemTrap : RoomItem
{
    public EffectStat effectStat;

    /// <summary>Whether the trap snares the leaving enemy this time.</summary>
    public bool isTriggered() => getValueAsset(0) > GameRandom.Value;
}
