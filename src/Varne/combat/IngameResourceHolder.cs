using Varne.Engine;

namespace Varne;

/// <summary>The match scene's shared objects: the game camera, and the pools and containers of the combat.</summary>
public sealed class IngameResourceHolder : SingletonBehaviour<IngameResourceHolder>
{
    /// <summary>The one orthographic world camera of the match.</summary>
    public Camera2D? gameCamera;
    /// <summary>The same one camera: the match draws with a single world camera.</summary>
    public Camera2D? darkCamera;
    /// <summary>Parent of the enemy pools.</summary>
    public Transform? enemyContainer;
    /// <summary>The template of one enemy pool; each enemy id gets its own copy.</summary>
    public Template? prefabPoolerEnemy;
    /// <summary>The enemy level over the share of the stage's waves released, as a share of the stage's top level.</summary>
    public LinearCurve? curveBossLeveling;
    /// <summary>Parent of the heroes' projectile pools.</summary>
    public Transform? projectileContainer;
    /// <summary>The template of one projectile pool; each hero copies it per projectile kind and level.</summary>
    public Template? projectilePooler;
    /// <summary>The human hero's prop buttons, shown once it lies on its bed.</summary>
    public GameObject? propsMainPlayerContainer;
    // A room keeps the shield and repair fx it pulls and switches them itself, so those copies never go back: a
    // pool handing out switched-off copies would give one room's idle fx to another.
    public ObjectPooler? fxPropProtectPooler;
    public ObjectPooler? fxPropRepairPooler;
    /// <summary>Hit fx switch themselves off once played; the pool hands out the switched-off ones again.</summary>
    public ObjectPoolerInactive? fxDoorHitPooler;
    /// <summary>The pool of the protective fx amulets show at their room's door; an amulet switches its copy off
    /// rather than handing it back.</summary>
    public ObjectPoolerInactive? fxMirror;
}
