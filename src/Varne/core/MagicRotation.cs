/*
 * Adds a small turn on each update, about the object's own axes or the world's as rotateSpace
 * selects.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Turns its object continuously by Euler degrees per second of game time.</summary>
public sealed class MagicRotation : Behaviour
{
    public enum SpaceEnum { Local = 0, World = 1 }

    public SpaceEnum rotateSpace = SpaceEnum.Local;
    public Vector3 rotateVector;

    protected override void OnUpdate()
    {
        switch (rotateSpace)
        {
            case SpaceEnum.Local:
                // Scaling by the frame's time keeps the speed independent of frame rate: 90 over
                // 0.02 s turns 1.8 degrees.
                transform.Rotate(rotateVector * Time.DeltaTime, Space.Self);
                break;
            case SpaceEnum.World:
                transform.Rotate(rotateVector * Time.DeltaTime, Space.World);
                break;
        }
    }
}
