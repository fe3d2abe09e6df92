using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The behaviour that runs routines which must outlive the scene that asked for them (scheduled callbacks,
/// delayed queue starts). The start-up script, which lives for the whole run, registers itself here.
/// </summary>
internal static class SharedRoutineHost
{
    internal static Behaviour? instance { get; set; }

    internal static Routine startRoutine(IEnumerator routine)
    {
        var host = instance;
        if (!host.IsAlive())
            throw new InvalidOperationException("No host for shared routines: the start-up script is not running.");
        return host!.StartRoutine(routine);
    }

    [StaticReset]
    static void reset() => instance = null;
}
