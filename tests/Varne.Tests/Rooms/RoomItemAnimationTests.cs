/*
 * Plays item animations and the cooking show on skeletons made in code, whose clips are short
 * enough to run out within a test. Skeletal wires up a spine item of the wanted type, and Playing
 * reads the name of the clip on track 0 after time has been run. The tween test reads the scale of
 * the item's scaler instead. The cooking test builds its whole hierarchy inactive, switches it on
 * and records the steps as frames pass.
 */
using Varne.Engine;

namespace Varne.Tests.Rooms;

/// <summary>Skeletal and tweened item animations and the heroes' cooking show.</summary>
public class RoomItemAnimationTests : GameTest
{
    /// <summary>
    /// The one-shot clips last 0.2 s, so the tests' runs of 0.3 s end after them; a changed length
    /// here has to stay below that.
    /// </summary>
    static readonly SkeletonData ItemSkeleton = new SkeletonData("item")
        .AddAnimation("idle", 1f).AddAnimation("idle2", 1f).AddAnimation("activation", 0.2f)
        .AddAnimation("open", 0.2f).AddAnimation("lucky", 0.2f);

    static readonly SkeletonData CookerSkeleton = new SkeletonData("cooker").AddAnimation("cook", 0.1f).AddAnimation("pose", 1f)
        .AddAnimation("hero_cook", 1f);

    /// <summary>
    /// The skeleton and clips are assigned after AddComponent on an active object, so nothing the
    /// component does while being added can rely on them.
    /// </summary>
    static T Skeletal<T>() where T : RoomItemSpineAnimation, new()
    {
        T anim = null!;
        var go = new GameObject("item");
        anim = go.AddComponent<T>();
        anim.skeleton = new GameObject("model", go.Transform).AddComponent<SkeletonAnimation>();
        anim.skeleton.SkeletonData = ItemSkeleton;
        anim.animIdle = new ScaledSpineAnimation { animationName = "idle" };
        anim.animActivation = new ScaledSpineAnimation { animationName = "activation" };
        return anim;
    }

    /// <summary>
    /// Fails with a null reference when track 0 is empty, so a stopped skeleton cannot pass as an
    /// idle one.
    /// </summary>
    static string Playing(RoomItemSpineAnimation anim) => anim.skeleton!.AnimationState.GetCurrent(0)!.AnimationName;

    [Fact]
    public void A_one_shot_activation_returns_to_the_idle_and_a_looping_one_becomes_the_idle()
    {
        var anim = Skeletal<RoomItemSpineAnimation>();
        anim.playAnimIdle();
        anim.playAnimActivation(false);
        Assert.Equal("activation", Playing(anim));
        Host.RunSeconds(0.3f);
        Assert.Equal("idle", Playing(anim));
        // Looping makes the activation the current idle. After 0.5 s, more than two lengths of the
        // clip, it must still be playing.
        anim.playAnimActivation(true);
        Assert.Same(anim.animActivation, anim.currentIdle);
        Host.RunSeconds(0.5f);
        Assert.Equal("activation", Playing(anim));
    }

    [Fact]
    public void The_lamps_opening_and_the_cats_luck_return_to_the_current_idle()
    {
        var lamp = Skeletal<ItemModelMagicLamp>();
        lamp.animOpen = new ScaledSpineAnimation { animationName = "open" };
        lamp.animIdel2 = new ScaledSpineAnimation { animationName = "idle2" };
        // Idle2 becomes the current idle first, so that the return from the opening tells the
        // current idle apart from the default animIdle.
        lamp.playAnimIdle2();
        lamp.playAnimOpen();
        Assert.Equal("open", Playing(lamp));
        Host.RunSeconds(0.3f);
        Assert.Equal("idle2", Playing(lamp));

        var cat = Skeletal<LuckyCatAnimation>();
        cat.animLucky = new ScaledSpineAnimation { animationName = "lucky" };
        // The looping activation replaces the cat's idle, so that is where the lucky clip has to
        // lead back.
        cat.playAnimActivation(true);
        cat.playAnimLucky();
        Host.RunSeconds(0.3f);
        Assert.Equal("activation", Playing(cat));
    }

    [Fact]
    public void A_tweened_item_bobs_to_1_2_in_a_second_and_stops_back_at_1()
    {
        var go = new GameObject("item");
        var item = go.AddComponent<RoomItem>();
        // The tween component is handed neither item nor scaler; it has to reach them through the
        // RoomItem on its own object.
        item.scaler = new GameObject("scaler", go.Transform).Transform;
        var anim = go.AddComponent<RoomItemTweenAnimation>();
        anim.playAnimIdle();
        // Samples one cycle of 2 s: about 1.1 halfway up, nearly 1.2 after one second, and close
        // to 1 again after two. The ranges leave room for the last frame's step.
        Host.RunSeconds(0.5f);
        Assert.InRange(item.scaler.LocalScale.X, 1.08f, 1.12f);
        Host.RunSeconds(0.5f);
        Assert.InRange(item.scaler.LocalScale.X, 1.18f, 1.2f);
        Host.RunSeconds(1f);
        Assert.InRange(item.scaler.LocalScale.X, 1f, 1.02f);
        // Stopping must settle the scale on exactly 1 within 0.3 s, not leave it wherever the bob
        // was.
        anim.stopAnimation();
        Host.RunSeconds(0.3f);
        Assert.Equal(1f, item.scaler.LocalScale.X);
    }

    /// <summary>
    /// With animationRunBack true the show jumps from step 2 to step 0; with false it walks back
    /// through step 1.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 1, 0, 1, 2 })]
    [InlineData(true, new[] { 0, 1, 2, 0, 1, 2, 0 })]
    public void Three_cooking_steps_run_forth_and_back_or_round(bool runBack, int[] expected)
    {
        var show = new GameObject("show");
        // Kept inactive while it is wired, so the show starts with its hero and all three steps in
        // place.
        show.SetActive(false);
        var hero = new GameObject("hero", show.Transform).AddComponent<HeroSpine>();
        hero.skeleton = hero.gameObject.AddComponent<SkeletonAnimation>();
        hero.skeleton.SkeletonData = CookerSkeleton;
        // The hero's clip is looked up by direction; the steps below face Front, so this entry
        // serves them all.
        hero.mapAnimCook[FourDirection.Front] = new SpineAnimationName { name = "hero_cook" };
        var animation = show.AddComponent<HeroAnimation>();
        animation.heroSpine = hero;
        animation.animationRunBack = runBack;
        for (int i = 0; i < 3; i++)
        {
            var cooker = new GameObject("cooker" + i, show.Transform).AddComponent<SingleCooker>();
            cooker.skeleton = cooker.gameObject.AddComponent<SkeletonAnimation>();
            cooker.skeleton.SkeletonData = CookerSkeleton;
            cooker.animCook = new AnimationStat { name = "cook", count = 2 };
            cooker.animPose = new SpineAnimationName { name = "pose" };
            animation.listCookingAnimtion.Add(new HeroCookingAnimation { cookingPhase = CookingPhase.Cook, cooker = cooker, cookingDirection = FourDirection.Front });
        }
        show.SetActive(true);
        var seen = new List<int> { animation.stepIndex };
        // Stops after 600 frames, so a stalled show fails on the comparison and does not hang. A
        // step lasting several frames is recorded once.
        for (int f = 0; f < 600 && seen.Count < expected.Length; f++)
        {
            Frame();
            if (animation.stepIndex != seen[^1]) seen.Add(animation.stepIndex);
        }
        Assert.Equal(expected, seen);
        Assert.Equal("hero_cook", hero.skeleton.AnimationState.GetCurrent(0)!.AnimationName);
        // Both sequences end away from step 1 (at 2 and at 0), so cooker 1 is not cooking and must
        // hold its pose.
        Assert.Equal("pose", animation.listCookingAnimtion[1].cooker!.skeleton!.AnimationState.GetCurrent(0)!.AnimationName);
    }
}
