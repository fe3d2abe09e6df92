using Varne.Engine;

namespace Varne;

/// <summary>Queues the HP numbers of one bar so that they show one after another.</summary>
public class FloatDamageHp : Behaviour
{
    static FloatDamageHp? registered;

    [StaticReset]
    static void Reset() => registered = null;

    public static FloatDamageHp? instance => registered;

    public Transform? fillPoint;
    public readonly ActionQueue queue = new(0f);

    protected override void OnCreated() => registered = this;

    public void show(DLG_Run runner) => queue.enqueue(new QueuedAction(runner));

    /// <summary>Where the bar's fill ends; it moves nothing.</summary>
    public void onHpPositionChanged(float position) { }
}
