using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Something the pointer can land on: the UI's raycast, or a world room (colliders under the pointer).
/// The pointer dispatcher asks its sources in order each frame and takes the first object found.
/// </summary>
public interface IPointerHitSource
{
    /// <summary>Lower is asked first: the UI at <see cref="PointerDispatcher.UiHitOrder"/>, the world after it.</summary>
    int HitOrder { get; }

    /// <summary>The object under a canvas point (canvas units, origin bottom left, y up), or none.</summary>
    GameObject? HitTest(Vector2 canvasPoint);
}
