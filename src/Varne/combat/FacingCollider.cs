using Varne.Engine;

namespace Varne;

/// <summary>Carries the facing order that an enemy touching this collider applies to its model.</summary>
public class FacingCollider : Behaviour
{
    public FacingOrder facingOrder = new();
}
