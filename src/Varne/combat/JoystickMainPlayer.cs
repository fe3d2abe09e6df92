using Varne.Engine;

namespace Varne;

/// <summary>The on-screen joystick that walks the human hero; for now it knows the hero it is bound to.</summary>
public sealed class JoystickMainPlayer : SingletonBehaviour<JoystickMainPlayer>
{
    public Transform? target { get; private set; }

    /// <summary>Binds the joystick to the human hero: it shows and the camera follows the hero.</summary>
    public void init(Transform target) => this.target = target;

    /// <summary>The match is over for the human hero: the stick hides and the camera no longer follows.</summary>
    public void setUiDragging() => target = null;
}
