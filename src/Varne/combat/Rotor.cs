using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>One transform that a <see cref="ListProjectileRotor"/> spins, and how fast.</summary>
public sealed class Rotor
{
    public Transform? objRotate;
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 rotateVector;
}
