using Varne.Engine;

namespace Varne;

/// <summary>A room item with a skeleton; its fields are editor data that the code never reads.</summary>
public class RoomItemSpine : RoomItem
{
    public SkeletonAnimation? spineSkeleton;
    public string actionAnimationName = "";
    public string idleAnimationName = "";
}
