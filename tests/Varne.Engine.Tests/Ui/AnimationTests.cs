/*
 * Checks that animation driven by engine time lands on known values: an Animator moving a popup's
 * scale and CanvasGroup alpha, and an AnimatedText revealing a Label. The tests build their own
 * objects, start the animation, then step time with Host.RunSeconds or Frames and read the result.
 * An assert placed straight after a call, with no step between, sees only what the call itself
 * did.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class AnimationTests : UiTest
{
    [Fact]
    public void Popup_states_play_scale_and_alpha_over_their_duration_and_hold_the_end()
    {
        var popup = GameObject.CreateUi("popup", MakeCanvas().transform);
        Assert.False(Animator.IsOn(popup));
        var animator = popup.AddComponent<Animator>().AddPopupStates();
        Assert.True(Animator.IsOn(popup));

        // Play applies the state's first values itself: alpha 0 and scale 0.85 are read before a
        // frame has run.
        animator.Play(Animator.OpenState);
        var group = popup.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector3(0.85f), popup.Transform.LocalScale);
        Assert.True(animator.IsPlaying);

        Host.RunSeconds(0.3f);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);

        animator.Play(Animator.CloseState);
        Host.RunSeconds(0.15f);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        Host.RunSeconds(0.2f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Animator.CloseState, animator.CurrentState);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        var animator = GameObject.CreateUi("popup").AddComponent<Animator>();

        animator.Play("wobble");

        Assert.Null(animator.CurrentState);
        Assert.True(LogLines.Contains(LogLevel.Warning, "wobble"));
    }

    [Fact]
    public void Animated_text_reveals_over_time_and_reports_once_when_all_is_shown()
    {
        var go = GameObject.CreateUi("story", MakeCanvas().transform);
        var label = go.AddComponent<Label>();
        // Tags don't count as characters, so 11 remain. At 60 a second, one appears per frame of
        // 1/60 s: 5 frames, then 6, show them all.
        label.Text = "<color=red>Hello</color> world";
        var text = go.AddComponent<AnimatedText>();
        text.CharactersPerSecond = 60f;
        int reports = 0;
        text.OnAllShown.AddListener(() => reports++);

        Assert.Equal(0, label.VisibleCharacters);
        Frames(5);
        Assert.Equal(5, label.VisibleCharacters);
        Assert.False(text.IsAllShown);
        Frames(6);
        Assert.True(text.IsAllShown);
        Assert.Equal(1, reports);

        // ShowText starts a new reveal that can report again. The first ShowAll ends it and the
        // second finds nothing left to end, so reports goes from 1 to 2.
        text.ShowText("Again");
        text.ShowAll();
        text.ShowAll();
        Assert.Equal(-1, label.VisibleCharacters);
        Assert.Equal(2, reports);
    }
}
