namespace Varne;

/// <summary>
/// A subscriber's game-frame step, made once: the action finds, adds and removes it in constant time, where a bare
/// delegate is searched for. One action holds it at a time.
/// </summary>
public sealed class GameFrameStep
{
    internal readonly Action run;
    internal int slot;

    public GameFrameStep(Action run) => this.run = run ?? throw new ArgumentNullException(nameof(run));
}
