using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Spins its own transform on the match clock, so a paused match stops it.</summary>
public class ProjectileRotor : Behaviour
{
    public Space rotationSpace = Space.Self;
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 rotateVector;

    GameFrameStep? gameFrameStep;

    protected override void OnEnabled()
    {
        gameFrameStep ??= new GameFrameStep(onGameFrame);
        GcNistel.instance?.onGameFrame.add(gameFrameStep);
    }

    protected override void OnDisabled() => GcNistel.instance?.onGameFrame.remove(gameFrameStep);

    public void onGameFrame() => transform.Rotate(rotateVector * StageContext.deltaTimeGetter(), rotationSpace);
}
