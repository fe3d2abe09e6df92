/*
 * Loads skeleton descriptions from JSON into the engine's SkeletonCatalogue and checks both the
 * good path and the refusals. A loaded entry is followed from the catalogue to a SkeletonAnimation
 * component, its MeshRenderer and the pose after some frames. Bad entries must raise a
 * FormatException that tells a data author where to look.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Animation;

public sealed class SkeletonCatalogueTests : EngineTest
{
    [Fact]
    public void Skeletons_load_with_their_size_animations_and_skins_and_draw_through_their_mesh()
    {
        var catalogue = SkeletonCatalogue.Of(Engine);
        int added = catalogue.LoadJson("""
            [ { "name": "bat", "width": 0.8, "height": 0.6,
                "animations": [ { "name": "fly", "length": 0.5 }, { "name": "hit", "length": 0.25 } ],
                "skins": [ { "name": "night", "sprite": "diamond" } ] } ]
            """, "skeletons.json");
        Assert.Equal(1, added);
        var data = catalogue.Get("bat");
        Assert.Equal(new Vector2(0.8f, 0.6f), data.Size);
        Assert.Equal(0.25f, data.GetDuration("hit"));
        Assert.Equal("diamond", data.DefaultSkin!.Sprite);

        var skeleton = new GameObject("bat").AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        // The test adds no MeshRenderer itself; the skeleton component has to bring one and link
        // itself to it.
        Assert.Same(skeleton, skeleton.GetComponent<MeshRenderer>()!.Skeleton);
        skeleton.AnimationState.SetAnimation(0, "fly", true);
        // Fly lasts 0.5 s and loops, so 0.6 s stands 0.1 s into the second play: 0.1 / 0.5 is a
        // progress of 0.2.
        Host.RunSeconds(0.6f);
        Assert.Equal("fly", skeleton.Skeleton.PoseAnimation);
        Assert.Equal(0.2f, skeleton.Skeleton.PoseProgress, 1);
    }

    /// <summary>
    /// Each row gives the JSON, then the text that must identify the skeleton and the field. An
    /// entry without a name is identified by its index, [0]. A width of 0 and a negative length are
    /// refused like missing fields, and a repeated animation name is reported by that name.
    /// </summary>
    [Theory]
    [InlineData("""[ { "animations": [] } ]""", "[0]", "name")]
    [InlineData("""[ { "name": "bat" } ]""", "bat", "animations")]
    [InlineData("""[ { "name": "bat", "animations": [ { "name": "fly" } ] } ]""", "bat", "length")]
    [InlineData("""[ { "name": "bat", "animations": [ { "name": "fly", "length": -1 } ] } ]""", "bat", "length")]
    [InlineData("""[ { "name": "bat", "width": 0, "animations": [] } ]""", "bat", "width")]
    [InlineData("""[ { "name": "bat", "animations": [], "skins": [ { "name": "night" } ] } ]""", "bat", "sprite")]
    [InlineData("""[ { "name": "bat", "animations": [ { "name": "fly", "length": 1 }, { "name": "fly", "length": 2 } ] } ]""", "bat", "fly")]
    public void A_bad_entry_fails_the_load_naming_file_skeleton_and_field(string json, string skeleton, string field)
    {
        var catalogue = SkeletonCatalogue.Of(Engine);
        var e = Assert.Throws<FormatException>(() => catalogue.LoadJson(json, "skeletons.json"));
        Assert.Contains("skeletons.json", e.Message);
        Assert.Contains(skeleton, e.Message);
        Assert.Contains(field, e.Message);
        // Nothing from the refused file may stay in the catalogue.
        Assert.Equal(0, catalogue.Count);
    }
}
