using System.Numerics;

namespace Varne.Engine;

/// <summary>What a grid scan asks of the world: does a circle overlap a solid obstacle on these layers?</summary>
internal interface IGridObstacles
{
    bool Overlaps(Vector2 centre, float radius, int layerMask);
}
