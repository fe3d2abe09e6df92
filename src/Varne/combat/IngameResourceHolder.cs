using Varne.Engine;

namespace Varne;

/// <summary>The match scene's shared objects: the game camera, and the pools and containers of the combat.</summary>
public sealed class IngameResourceHolder : SingletonBehaviour<IngameResourceHolder>
{
    /// <summary>The one orthographic world camera of the match.</summary>
    public Camera2D? gameCamera;
}
