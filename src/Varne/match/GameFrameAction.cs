using Varne.Engine;

namespace Varne;

/// <summary>
/// The match's game-frame action: the steps that per-frame match behaviours subscribe while they are enabled.
/// A walk allocates nothing; a step removed during the walk and not yet called is skipped, one added during the
/// walk runs in it. A step is held once, and a failing step is logged without stopping the others.
/// </summary>
public sealed class GameFrameAction
{
    readonly LiveList<GameFrameStep> steps = new(64, static step => ref step.slot);

    public int Count => steps.Count;

    public void add(GameFrameStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        steps.Add(step);
    }

    public void remove(GameFrameStep? step)
    {
        if (step != null) steps.Remove(step);
    }

    public bool contains(GameFrameStep step) => steps.Contains(step);

    /// <summary>Adds a bare delegate, searching for an equal one first; subscribers that come and go hold a <see cref="GameFrameStep"/>.</summary>
    public void add(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (indexOf(step) < 0) steps.Add(new GameFrameStep(step));
    }

    /// <summary>Removes the step; an equal delegate (same method and target) counts as the same step.</summary>
    public void remove(Action? step)
    {
        if (step == null) return;
        int i = indexOf(step);
        if (i >= 0) steps.Remove(steps[i]!);
    }

    public bool contains(Action step) => indexOf(step) >= 0;

    public void clear() => steps.Clear();

    public void invoke()
    {
        steps.BeginWalk();
        try
        {
            for (int i = 0; i < steps.SlotCount; i++)
            {
                var step = steps[i];
                if (step == null) continue;
                try { step.run(); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally { steps.EndWalk(); }
    }

    int indexOf(Action step)
    {
        for (int i = 0; i < steps.SlotCount; i++)
        {
            var held = steps[i]?.run;
            if (held != null && (ReferenceEquals(held, step) || held.Equals(step))) return i;
        }
        return -1;
    }
}
