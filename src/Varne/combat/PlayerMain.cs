namespace Varne;

/// <summary>The hero the person plays; every other part reaches it through <see cref="instance"/>.</summary>
public class PlayerMain : Player
{
    public static PlayerMain? instance { get; private set; }

    [StaticReset]
    static void resetInstance() => instance = null;

    protected override void OnCreated() => instance = this;
}
