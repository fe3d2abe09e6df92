namespace Varne;

/// <summary>The timed effects of a room item: curse, fear, low morale and the meteor mark with its destroy.</summary>
public sealed class EffectBehaviourRoomItem : EffectBehaviourSingle<RoomItemEffectType> { }
