using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// An on-screen joystick driven by the pointer. Its object's rect is the touch area (it needs a raycast target,
/// an image, to take presses); a press there puts the base under the pointer and the handle follows the pointer
/// within <see cref="Radius"/> of the base. <see cref="Direction"/> is the handle's offset over the radius, at
/// most 1 long, and zero while not held or while hidden. Showing and hiding switch its object.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    float radius = 100f;
    Vector2 baseCentre;
    bool placed;

    /// <summary>The base image, put under the pointer at each press.</summary>
    public Image? Base { get; set; }
    /// <summary>The handle image, kept within the radius of the base.</summary>
    public Image? Handle { get; set; }

    /// <summary>How far the handle goes from the base, in canvas units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentException($"The radius of joystick {name} must be a positive number, not {value}.", nameof(value));
            radius = value;
        }
    }

    public Vector2 Direction { get; private set; }
    public bool IsHeld { get; private set; }

    /// <summary>Holds the stick at a direction (at most 1 long) without a pointer: the match harness steers by it.</summary>
    internal void SetDirection(Vector2 direction)
    {
        float length = direction.Length();
        Direction = length > 1f ? direction / length : direction;
    }

    public void Show() => gameObject.SetActive(true);
    public void Hide() => gameObject.SetActive(false);

    public void OnPointerDown(PointerEventData pointer)
    {
        IsHeld = true;
        placed = true;
        baseCentre = pointer.Position;
        Place(Base, baseCentre);
        Follow(pointer.Position);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (IsHeld) Follow(pointer.Position);
    }

    public void OnPointerUp(PointerEventData pointer) => Release();

    // The dispatcher hands on moves only past its drag threshold; the handle follows every move.
    protected override void OnUpdate()
    {
        if (!IsHeld) return;
        var dispatcher = PointerDispatcher.Of(gameObject.Engine);
        if (!dispatcher.IsPressing) Release();
        else Follow(dispatcher.Data.Position);
    }

    protected override void OnDisabled() => Release();

    void Follow(Vector2 pointer)
    {
        var offset = pointer - baseCentre;
        float length = offset.Length();
        if (length > radius) offset *= radius / length;
        Place(Handle, baseCentre + offset);
        Direction = offset / radius;
    }

    void Release()
    {
        IsHeld = false;
        Direction = Vector2.Zero;
        if (placed) Place(Handle, baseCentre);
    }

    static void Place(Image? image, Vector2 canvasPoint)
    {
        if (image == null || !image.IsAlive()) return;
        var t = image.transform;
        t.Position = new Vector3(canvasPoint, t.Position.Z);
    }
}
