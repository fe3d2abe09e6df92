using Varne.Engine;

namespace Varne;

/// <summary>A place on the map where hurt enemies retreat to recover.</summary>
public class HpRecoverySpot : Behaviour { }
