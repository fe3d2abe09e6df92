/*
 * Guards the frame loop against garbage. One scene keeps tweens, an animator, layouts, rich text
 * and a scroll view busy while the pointer presses and releases, and bytes allocated on this
 * thread are compared before and after 200 frames.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class UiSteadyFrameTests : UiTest
{
    [Fact]
    public void Running_tweens_fades_layouts_and_pointer_input_allocate_nothing_in_a_steady_frame()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("button", canvas.transform, new Vector2(540, 960), new Vector2(200, 200));
        image.gameObject.AddComponent<Button>().OnClick.AddListener(() => { });
        var row = GameObject.CreateUi("row", canvas.transform);
        row.AddComponent<HorizontalLayoutGroup>().ChildControlWidth = true;
        row.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        GameObject.CreateUi("text", row.Transform).AddComponent<Label>().Text = "gold <size=150%>x2</size>";
        var view = MakeImage("list", canvas.transform, new Vector2(300, 300), new Vector2(200, 200)).gameObject.AddComponent<ScrollView>();
        view.Content = GameObject.CreateUi("content", view.transform).RectTransform;
        float sink = 0f;
        Action<float> set = x => sink = x;
        // Endless yoyo loops keep all 100 tweens running, so none completes inside the measured
        // frames.
        for (int i = 0; i < 100; i++) Tweens.Float(0f, 1f, 100f, set).SetLoops(-1, LoopType.Yoyo);
        var seq = Tweens.Sequence().Append(image.transform.TweenScale(2f, 50f)).Join(image.TweenAlpha(0.5f, 50f));
        image.gameObject.AddComponent<Animator>().AddPopupStates(100f).Play(Animator.OpenState);
        image.CrossFadeAlpha(0.5f, 100f, ignoreTimeScale: true);

        // Forty unmeasured frames take the first-use allocations. The pointer stays on the
        // 200-wide button (x 540 to 546), held five frames and released five.
        for (int i = 0; i < 40; i++) PointerTo(new Vector2(540 + i % 7, 960), held: i % 10 < 5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) PointerTo(new Vector2(540 + i % 7, 960), held: i % 10 < 5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A sequence that had already ended would make the zero meaningless.
        Assert.True(seq.IsActive);
    }
}
