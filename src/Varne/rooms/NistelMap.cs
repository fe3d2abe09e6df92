using Varne.Engine;

namespace Varne;

/// <summary>The match map of a stage.</summary>
public class NistelMap : Behaviour { }
