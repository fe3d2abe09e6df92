/*
 * While enabled, keeps a step registered with the match controller, and each call of it turns the
 * listed rotors by their own vectors scaled by one shared time step.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Spins several transforms on the match clock, all in one rotation space.</summary>
public class ListProjectileRotor : Behaviour
{
    public Space rotationSpace = Space.Self;
    public List<Rotor>? listRotor = new();

    GameFrameStep? gameFrameStep;

    protected override void OnEnabled()
    {
        // Created once and kept, so OnDisabled removes the same object that was added here.
        gameFrameStep ??= new GameFrameStep(onGameFrame);
        GcNistel.instance?.onGameFrame.add(gameFrameStep);
    }

    protected override void OnDisabled() => GcNistel.instance?.onGameFrame.remove(gameFrameStep);

    public void onGameFrame()
    {
        if (listRotor == null) return;
        float dt = StageContext.deltaTimeGetter();
        for (int i = 0; i < listRotor.Count; i++)
        {
            var rotor = listRotor[i];
            // rotateVector is a rate: a component of 90 with dt 0.02 turns 1.8 this frame. An
            // entry without a transform is skipped.
            rotor.objRotate?.Rotate(rotor.rotateVector * dt, rotationSpace);
        }
    }
}
