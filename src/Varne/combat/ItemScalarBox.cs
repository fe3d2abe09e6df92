namespace Varne;

/// <summary>One value that nothing makes or reads.</summary>
public sealed class ItemScalarBox
{
    public float value;
}
