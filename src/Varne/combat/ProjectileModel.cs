using Varne.Engine;

namespace Varne;

/// <summary>A pooled projectile of a turret or a spell.</summary>
public class ProjectileModel : Behaviour { }
