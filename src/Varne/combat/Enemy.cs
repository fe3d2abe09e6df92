using Varne.Engine;

namespace Varne;

/// <summary>An enemy or boss of a match.</summary>
public class Enemy : Behaviour { }
