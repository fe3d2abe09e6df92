using Varne.Engine;

namespace Varne;

/// <summary>The timed effects of a room item.</summary>
public class EffectBehaviourRoomItem : Behaviour { }
