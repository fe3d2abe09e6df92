using Varne.Engine;

namespace Varne;

/// <summary>The match scene's shared objects: the game camera, and the pools and containers of the combat.</summary>
public sealed class IngameResourceHolder : SingletonBehaviour<IngameResourceHolder>
{
    /// <summary>The one orthographic world camera of the match.</summary>
    public Camera2D? gameCamera;
    /// <summary>Parent of the heroes' projectile pools.</summary>
    public Transform? projectileContainer;
    /// <summary>The template of one projectile pool; each hero copies it per projectile kind and level.</summary>
    public Template? projectilePooler;
    /// <summary>The human hero's prop buttons, shown once it lies on its bed.</summary>
    public GameObject? propsMainPlayerContainer;
    // The door's fx: each switches itself off once played, so the pools only hand out switched-off copies.
    public ObjectPoolerInactive? fxPropProtectPooler;
    public ObjectPoolerInactive? fxPropRepairPooler;
    public ObjectPoolerInactive? fxDoorHitPooler;
}
