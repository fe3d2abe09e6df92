using Varne.Engine;

namespace Varne.Tests;

/// <summary>Stands in for the start-up script as the run-long host of shared routines.</summary>
public sealed class TestRoutineHost : Behaviour
{
    internal static TestRoutineHost Install()
    {
        var host = new GameObject("routine host").AddComponent<TestRoutineHost>();
        SharedRoutineHost.instance = host;
        return host;
    }
}
