/*
 * Covers the transform extension methods: setters that change a single component of a position,
 * scale or size, and the removal of all children. A child under an offset parent tells local
 * setters from world ones, since the two give different numbers there. The removal test records
 * the order in which the children are disabled.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Core;

public class TransformExtensionsTests : GameTest
{
    sealed class DisableRecorder : Behaviour
    {
        /// <summary>
        /// Static, so all recorders write to one list; the test has to clear it before use.
        /// </summary>
        public static readonly List<string> Order = new();
        protected override void OnDisabled() => Order.Add(name);
    }

    [Fact]
    public void Setters_change_one_component_and_keep_the_others()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        var t = new GameObject("child", parent.Transform).Transform;
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.LocalScale = new Vector3(2f, 3f, 1f);

        t.setScaleX(-1f);
        Assert.Equal(new Vector3(-1f, 3f, 1f), t.LocalScale);

        t.setLocalPositionZ(-5f);
        Assert.Equal(new Vector3(1f, 2f, -5f), t.LocalPosition);
        t.setLocalPositionXY(7f, 8f);
        Assert.Equal(new Vector3(7f, 8f, -5f), t.LocalPosition);

        // World x 0 under a parent at x 10 means local x -10; y and z stay as they were.
        t.setPositionX(0f);
        Assert.Equal(new Vector3(-10f, 8f, -5f), t.LocalPosition);
        // World (11, 22) less the parent's (10, 20) gives local (1, 2), and the depth of -5
        // survives.
        t.setPosition2D(new Vector2(11f, 22f));
        Assert.Equal(new Vector3(1f, 2f, -5f), t.LocalPosition);

        var rect = GameObject.CreateUi("rect").RectTransform!;
        rect.AnchoredPosition = new Vector2(4f, 5f);
        rect.SizeDelta = new Vector2(100f, 50f);
        rect.setAnchorPositionX(-4f);
        rect.setSizeDeltaY(60f);
        Assert.Equal(new Vector2(-4f, 5f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(100f, 60f), rect.SizeDelta);
    }

    [Fact]
    public void clearAllChildren_destroys_every_child_from_the_last_to_the_first()
    {
        DisableRecorder.Order.Clear();
        var parent = new GameObject("parent");
        foreach (var n in new[] { "a", "b", "c" }) new GameObject(n, parent.Transform).AddComponent<DisableRecorder>();

        parent.Transform.clearAllChildren();
        // The order and the child count are read only after a frame has run.
        Frame();

        Assert.Equal(new[] { "c", "b", "a" }, DisableRecorder.Order);
        Assert.Equal(0, parent.Transform.ChildCount);
        parent.Transform.clearAllChildren(); // nothing left: nothing happens
        Assert.True(parent.IsAlive());
    }
}
