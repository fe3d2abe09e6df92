using Varne.Engine;

namespace Varne;

/// <summary>Drags the game camera over the map, within limits that the match controller sets from the map's size.</summary>
public sealed class MetaMapDragging : SingletonBehaviour<MetaMapDragging>
{
    /// <summary>How far the camera may move from the map's centre, in world units.</summary>
    public float limitX { get; private set; }
    public float limitY { get; private set; }

    public void setLimit(float x, float y)
    {
        limitX = x;
        limitY = y;
    }
}
