using System.Numerics;

namespace Varne.Engine;

/// <summary>One box a ray met: the collider, its object, where the ray entered it and how far along the ray.</summary>
public readonly struct RaycastHit3D
{
    public RaycastHit3D(BoxCollider3D collider, Vector3 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    /// <summary>None in an entry no ray has written.</summary>
    public BoxCollider3D? Collider { get; }
    public GameObject? GameObject => Collider?.Owner;
    public Transform? Transform => Collider?.Owner?.Transform;
    public Vector3 Point { get; }
    public float Distance { get; }
}
