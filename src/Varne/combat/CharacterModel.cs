namespace Varne;

/// <summary>The base of the characters' models: named animations and a kept time scale.</summary>
public class CharacterModel : CharacterFacingModel
{
    public float timeScale { get; protected set; } = 1f;

    public virtual void setTimeScale(float value) => timeScale = value;

    public virtual void playAnimAttack() { }

    public override void playAnimIdle() { }

    public virtual void playAnimMovement() { }

    public virtual void setFreeze(bool isFreeze) { }
}
