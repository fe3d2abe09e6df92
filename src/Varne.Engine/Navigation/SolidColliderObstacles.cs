using System.Numerics;

namespace Varne.Engine;

/// <summary>The grid's walls are the physics world's solid colliders without a body: the walls that stop the hero.</summary>
internal sealed class SolidColliderObstacles : IGridObstacles
{
    readonly WorldPhysics physics;

    public SolidColliderObstacles(WorldPhysics physics) => this.physics = physics;

    public bool Overlaps(Vector2 centre, float radius, int layerMask) => physics.OverlapsSolid(centre, radius, layerMask);
}
