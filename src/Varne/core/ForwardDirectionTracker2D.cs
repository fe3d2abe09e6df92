using Varne.Engine;

namespace Varne;

/// <summary>A marker some scene objects carry; it has no fields and does nothing.</summary>
public sealed class ForwardDirectionTracker2D : Behaviour
{
}
