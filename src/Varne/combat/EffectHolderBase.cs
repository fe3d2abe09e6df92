using Varne.Engine;

namespace Varne;

/// <summary>
/// What every effect holder's effects reach: the gate of its frame walk, closed while none of them can expire,
/// count a cooldown down or re-fire, and opened by every change to one of them. It sits on the holder itself, so a
/// resting holder costs its owner's frame a single read; an owner that keeps an <see cref="EffectGateCopy"/> is
/// told of every opening and does not read the holder at all while it rests.
/// </summary>
public abstract class EffectHolderBase : Behaviour
{
    internal bool stepGateOpen = true;
    internal IEffectGateWatcher? gateWatcher;

    /// <summary>The frame walk of the effects, as the owner's game frame asks for it.</summary>
    internal abstract void stepEffects();

    internal void openStepGate()
    {
        stepGateOpen = true;
        gateWatcher?.stepGateOpened();
    }
}

/// <summary>The one owner that steps a holder and keeps a copy of its gate.</summary>
internal interface IEffectGateWatcher
{
    void stepGateOpened();
}

/// <summary>
/// An owner's copy of its effect holder's gate, kept in the owner's own memory: a crowd of resting holders then
/// costs the frame nothing. The copy may be open while the holder's gate is shut (one step more, which changes
/// nothing), never the other way round.
/// </summary>
internal struct EffectGateCopy
{
    bool shut;
    EffectHolderBase? of;

    public void opened() => shut = false;

    /// <summary>Steps the holder's effects unless its gate is known to be shut; a failing step leaves the copy open.</summary>
    public void step(EffectHolderBase holder, IEffectGateWatcher watcher)
    {
        if (!ReferenceEquals(holder, of))
        {
            if (of != null && ReferenceEquals(of.gateWatcher, watcher)) of.gateWatcher = null;
            // A holder that another owner watched tells that owner to keep stepping it.
            holder.gateWatcher?.stepGateOpened();
            holder.gateWatcher = watcher;
            of = holder;
            shut = false;
        }
        else if (shut) return;
        holder.stepEffects();
        shut = !holder.stepGateOpen && ReferenceEquals(holder.gateWatcher, watcher);
    }
}
