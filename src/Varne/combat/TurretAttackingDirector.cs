using Varne.Engine;

namespace Varne;

/// <summary>The engine that makes the turrets of a match attack.</summary>
public class TurretAttackingDirector : Behaviour { }
