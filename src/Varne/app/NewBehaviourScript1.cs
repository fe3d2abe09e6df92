using Varne.Engine;

namespace Varne;

/// <summary>A component scenes may carry; it has no fields and does nothing.</summary>
public sealed class NewBehaviourScript1 : Behaviour
{
}
