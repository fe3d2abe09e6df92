using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The world camera: it looks down on the x-y plane from its object's position and shows
/// 2 x <see cref="OrthographicSize"/> world units top to bottom, the width following the aspect. Screen points
/// are in canvas units with the origin at the bottom left, the same space as the pointer.
/// </summary>
public sealed class Camera2D : Behaviour
{
    float orthographicSize = 5f;
    float? aspectOverride;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 1e-4f && float.IsFinite(value) ? value : 1e-4f;
    }

    /// <summary>Always true for this camera; kept for code that checks before using the orthographic size.</summary>
    public bool Orthographic => true;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.11f, 0.15f);

    /// <summary>Width over height of the view: the screen's unless set.</summary>
    public float Aspect
    {
        get => aspectOverride ?? Screen.Aspect;
        set => aspectOverride = value > 0f && float.IsFinite(value) ? value : null;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>The screen in canvas units.</summary>
    public Vector2 ScreenSize => Screen.CanvasSize;

    /// <summary>The view's width and height in world units.</summary>
    public Vector2 ViewSize => new(2f * orthographicSize * Aspect, 2f * orthographicSize);

    /// <summary>World units per canvas unit along the screen's height.</summary>
    public float WorldUnitsPerScreenUnit => 2f * orthographicSize / ScreenSize.Y;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = ViewSize;
        var s = ScreenSize;
        var c = transform.Position;
        return new Vector3(c.X + (screen.X / s.X - 0.5f) * view.X, c.Y + (screen.Y / s.Y - 0.5f) * view.Y, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = ViewSize;
        var s = ScreenSize;
        var c = transform.Position;
        return new Vector3(((world.X - c.X) / view.X + 0.5f) * s.X, ((world.Y - c.Y) / view.Y + 0.5f) * s.Y, world.Z);
    }

    /// <summary>The camera that draws the world: see <see cref="RenderWorld.MainCamera"/>.</summary>
    public static Camera2D? Main => RenderWorld.Of(GameEngine.Current).MainCamera;

    ScreenFit Screen => Owner == null ? ScreenFit.Design : RenderWorld.Of(Owner.Engine).Screen;

    protected override void OnEnabled() => RenderWorld.Of(gameObject.Engine).AddCamera(this);
    protected override void OnDisabled() => RenderWorld.Of(gameObject.Engine).RemoveCamera(this);
}
