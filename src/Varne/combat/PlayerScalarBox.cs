namespace Varne;

/// <summary>A hero's room-item skill upgrade: one value that nothing in a match reads yet.</summary>
public sealed class PlayerScalarBox
{
    public float value;
}
