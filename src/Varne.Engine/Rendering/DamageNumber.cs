using System.Numerics;

namespace Varne.Engine;

/// <summary>One floating number of a pool: its text, its kind, and where it floats from.</summary>
public sealed class DamageNumber : Behaviour
{
    internal Vector3 anchor;
    internal Vector3 followOffset;
    internal Transform? follow;
    internal float age;

    public DamageNumberTemplate Template { get; internal set; } = null!;
    public WorldText Text { get; internal set; } = null!;
    /// <summary>Seconds it has floated.</summary>
    public float Age => age;
    /// <summary>The transform it follows; none once that has gone or was never given.</summary>
    public Transform? Following => follow;
    public bool IsLive { get; internal set; }

    protected override void OnDestroyed() => DamageNumbers.Of(gameObject.Engine).NoteDestroyed();

    internal DamageNumber ShowNumber(long number, string prefix)
    {
        Text.SetNumber(number, prefix);
        return this;
    }

    internal DamageNumber ShowText(string text)
    {
        Text.Text = text;
        return this;
    }
}
