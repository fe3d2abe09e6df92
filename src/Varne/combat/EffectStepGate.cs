namespace Varne;

/// <summary>
/// Shared by an effect holder and its effects: closed while none of them can expire, count a cooldown down or
/// re-fire, so that the holder's frame step has nothing to walk. Every change to an effect opens it again.
/// </summary>
internal sealed class EffectStepGate
{
    public bool open = true;
}
