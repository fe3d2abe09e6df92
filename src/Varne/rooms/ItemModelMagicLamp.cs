namespace Varne;

/// <summary>The magic lamp's model: beside idle and activation, a second idle for a lamp its owner can pay, and an opening.</summary>
public class ItemModelMagicLamp : RoomItemAnimation
{
    /// <summary>Loops until another animation is played.</summary>
    public virtual void playAnimIdle2() { }

    /// <summary>Plays once, then goes back to the idle that played before.</summary>
    public virtual void playAnimOpen() { }
}
