/*
 * Keeps the most recently created holder in a static reference, through which its walls are
 * reached, until resetInstance clears it.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The scene's four reflection walls.</summary>
public class ReflectionWallHolder : Behaviour
{
    public static ReflectionWallHolder? instance { get; private set; }

    [StaticReset]
    static void resetInstance() => instance = null;

    public ReflectionWall? top, bottom, left, right;

    protected override void OnCreated() => instance = this;
}
