namespace Varne.Engine;

/// <summary>Wait this many seconds of scaled time; 0 resumes on the next frame. Shareable: it holds no state.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Wait this many seconds of real time, whatever the time scale. Shareable.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Wait until the frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>A reusable wait whose condition is tested again every frame; the routine resumes once it is false.</summary>
public abstract class WaitCondition
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil : WaitCondition
{
    readonly Func<bool> done;
    public WaitUntil(Func<bool> done) => this.done = done;
    public override bool KeepWaiting => !done();
}

public sealed class WaitWhile : WaitCondition
{
    readonly Func<bool> busy;
    public WaitWhile(Func<bool> busy) => this.busy = busy;
    public override bool KeepWaiting => busy();
}
