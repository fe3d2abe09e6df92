using Varne.Engine;

namespace Varne;

/// <summary>Casts one spell in a match.</summary>
public class SpellDirector : Behaviour { }
