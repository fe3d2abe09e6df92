using Varne.Engine;

namespace Varne;

/// <summary>
/// What every effect holder's effects reach: the gate of its frame walk, closed while none of them can expire,
/// count a cooldown down or re-fire, and opened by every change to one of them. It sits on the holder itself, so a
/// resting holder costs its owner's frame a single read.
/// </summary>
public abstract class EffectHolderBase : Behaviour
{
    internal bool stepGateOpen = true;
}
