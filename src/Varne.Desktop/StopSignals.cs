using System.Runtime.InteropServices;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// Turns a terminal's stop (SIGINT, SIGTERM) into a close request the main loop reads between frames, so the
/// program quits the way a closed window does and saves the settings. A second signal while that quit is under
/// way gets the default handling and ends the program at once.
/// </summary>
sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new(2);
    public const string StoppingLine = "Stopping: saving the settings";

    int requested;

    public bool Requested => Volatile.Read(ref requested) != 0;

    public static StopSignals Listen()
    {
        var signals = new StopSignals();
        signals.Register(PosixSignal.SIGINT);
        signals.Register(PosixSignal.SIGTERM);
        return signals;
    }

    void Register(PosixSignal signal)
    {
        try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
        catch (PlatformNotSupportedException) { Log.Warning($"{signal} cannot be caught here; it ends the program without saving."); }
    }

    // Runs on a thread-pool thread: only the flag is touched here, the quit itself runs on the main thread.
    void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref requested, 1) != 0) return;
        context.Cancel = true;
        // A terminal user sees at once why the program is ending and that it is not stuck.
        Log.Info(StoppingLine);
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
