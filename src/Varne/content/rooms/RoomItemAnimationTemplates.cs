using Varne.Engine;

namespace Varne;

/// <summary>
/// The animation of each room-item kind: the lamp, the lucky cat and the garlic are skeletal (their skeletons
/// are in the data, named item_ and the kind), every other kind bobs its scaler.
/// </summary>
internal static class RoomItemAnimationTemplates
{
    public const string SkeletonPrefix = "item_";
    public const string AnimIdle = "idle";
    public const string AnimActivation = "activation";
    public const string AnimIdle2 = "idle2";
    public const string AnimOpen = "open";
    public const string AnimLucky = "lucky";

    public static string skeletonNameOf(RoomItemType type) => SkeletonPrefix + type;

    /// <summary>
    /// Gives the item its animation; a skeletal kind draws by its skeleton instead of its picture. A kind whose
    /// skeleton the data lacks bobs like the others.
    /// </summary>
    public static void add(RoomItem item, GameObject scaler, SpriteRenderer picture, RoomItemType type)
    {
        RoomItemSpineAnimation spine;
        if (!SkeletonCatalogue.Of(item.gameObject.Engine).TryGet(skeletonNameOf(type), out var data)) type = RoomItemType.None;
        switch (type)
        {
            case RoomItemType.MagicLamp:
                var lamp = item.gameObject.AddComponent<ItemModelMagicLamp>();
                lamp.animOpen = new ScaledSpineAnimation { animationName = AnimOpen };
                lamp.animIdel2 = new ScaledSpineAnimation { animationName = AnimIdle2 };
                spine = lamp;
                break;
            case RoomItemType.LuckyCat:
                var cat = item.gameObject.AddComponent<LuckyCatAnimation>();
                cat.animLucky = new ScaledSpineAnimation { animationName = AnimLucky };
                spine = cat;
                break;
            case RoomItemType.Garlic:
                spine = item.gameObject.AddComponent<GarlicSpineAnimation>();
                break;
            default:
                item.itemAnimation = item.gameObject.AddComponent<RoomItemTweenAnimation>();
                return;
        }
        spine.animIdle = new ScaledSpineAnimation { animationName = AnimIdle };
        spine.animActivation = new ScaledSpineAnimation { animationName = AnimActivation };
        var model = new GameObject("Model", scaler.Transform);
        // The skeleton draws through this renderer once it is created.
        model.AddComponent<MeshRenderer>().SortingOrder = picture.SortingOrder;
        var skeleton = model.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        spine.skeleton = skeleton;
        picture.enabled = false;
        item.itemAnimation = spine;
    }
}
