using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Switches the human hero's input between the on-screen stick (while it walks, the camera following it) and
/// dragging the map and items (once it lies on its bed).
/// </summary>
public sealed class JoystickMainPlayer : SingletonBehaviour<JoystickMainPlayer>
{
    /// <summary>Directions shorter than this count as none.</summary>
    public const float deadLength = 1e-5f;

    public Joystick? joystick;
    public GameObject? dragReceiver;

    /// <summary>Shows the stick, hides the drag surface and makes the camera follow the hero.</summary>
    public void init(Transform target)
    {
        displayJoystick();
        dragReceiver?.SetActive(false);
        var camera = gameCamera();
        camera?.gameObject.addUniqueComponent<ObjectFollower2D>().setTarget(target);
    }

    public void displayJoystick() => joystick?.Show();

    /// <summary>Hides the stick, shows the drag surface and stops the camera following.</summary>
    public void setUiDragging()
    {
        joystick?.Hide();
        dragReceiver?.SetActive(true);
        var follower = gameCamera()?.GetComponent<ObjectFollower2D>();
        if (follower == null) return;
        follower.enabled = false;
        GameObject.Destroy(follower);
    }

    public Vector2 getDirectionNomalized()
    {
        if (joystick == null) return Vector2.Zero;
        var direction = joystick.Direction;
        float length = direction.Length();
        return length > deadLength ? direction / length : Vector2.Zero;
    }

    static Camera2D? gameCamera()
    {
        var holder = IngameResourceHolder.instance;
        return holder != null && holder.gameCamera.IsAlive() ? holder.gameCamera : Camera2D.Main;
    }
}
