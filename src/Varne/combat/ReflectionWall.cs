using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>One of the scene's four reflection walls; nothing in a match bounces off them yet.</summary>
public class ReflectionWall : Behaviour
{
    public Vector2 reflectionNormal;

    public float posX => transform.Position.X;
    public float posY => transform.Position.Y;
}
