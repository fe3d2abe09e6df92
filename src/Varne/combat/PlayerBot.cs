namespace Varne;

/// <summary>A hero played by the game; it walks to its bed by path instead of a body.</summary>
public class PlayerBot : Player
{
    public override void onTimeScaleChanged() { }
}
