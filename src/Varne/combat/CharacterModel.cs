namespace Varne;

/// <summary>A character's model: named animations and a stored time scale; each kind plays its own.</summary>
public class CharacterModel : CharacterFacingModel
{
    public float timeScale = 1f;

    public virtual void setTimeScale(float timeScale) => this.timeScale = timeScale;

    public virtual void playAnimAttack() { }

    public virtual void playAnimIdle() { }

    public virtual void playAnimMovement() { }

    public virtual void setFreeze(bool isFreeze) { }

    public void resetToSpawningState()
    {
        resetFacing();
        playAnimIdle();
    }
}
