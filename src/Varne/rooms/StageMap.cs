using Varne.Engine;

namespace Varne;

/// <summary>The map shown for a stage.</summary>
public class StageMap : Behaviour { }
