/*
 * Pins down the life cycle of a popup: the order of its listener and hook calls, its dimmer, touch
 * and back key handling, and opens and closes that overlap. The callbacks write into the shared
 * Journal, which tests clear once the opening is over so that it holds just the part under test.
 * Frame and Seconds move the time, and both animations end between 0.25 and 0.35 seconds. The last
 * test covers the entrances that open a popup on a click.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.App;

public class PopupTests : UiRootTest
{
    [Fact]
    public void PreOpenComesOneFrameAfterTheOpenAndOpenedAfterTheAnimation()
    {
        RegisterPopup();
        var popup = Show();

        // Nothing is reported inside the show call itself, so a caller still has time to attach
        // its listeners before PreOpen.
        Assert.Empty(Journal);
        Frame();
        Assert.Equal(new[] { "listener PreOpen", "hook PreOpen" }, Journal);
        // isAnimating stays false during the opening. It marks a running close.
        Assert.False(popup.isAnimating);

        Seconds(0.25f);
        Assert.Equal(2, Journal.Count);
        // 0.25 and 0.1 seconds bracket the 0.3 seconds of the open: nothing new at the first stop,
        // both Opened calls by the second.
        Seconds(0.1f);
        Assert.Equal(new[] { "listener PreOpen", "hook PreOpen", "listener Opened", "hook Opened" }, Journal);
    }

    [Fact]
    public void TheCloseRunsItsStepsInOrderAfterTheAnimation()
    {
        RegisterPopup();
        var popup = Show();
        Seconds(0.4f);
        Journal.Clear();
        // The blocker check and the end of isAnimating come after the callbacks, just before the hide.
        popup.onClosedListener = () => Journal.Add($"onClosed animating={popup.isAnimating} blocker={BlockerOn}");
        popup.closeWithCallback(() => Journal.Add("closeCallback"));

        // The PreClose pair is reported inside the close call, while everything else waits for the
        // animation.
        Assert.Equal(new[] { "listener PreClose", "hook PreClose" }, Journal);
        Assert.True(popup.isAnimating);
        Assert.Equal(Animator.CloseState, popup.GetComponent<Animator>()!.CurrentState);
        Seconds(0.25f);
        Assert.Equal(2, Journal.Count);
        // The dimmer lives on through the animation and goes together with the popup.
        Assert.True(popup.background.IsAlive());

        Seconds(0.1f);
        Assert.Equal(new[]
        {
            "listener PreClose", "hook PreClose", "closeCallback", "listener Closed", "onClosed animating=True blocker=True",
            "hook Closed", "hide",
        }, Journal);
        Assert.False(popup.isAnimating);
        Assert.False(BlockerOn);
        Assert.False(popup.IsAlive());
        Assert.False(popup.background.IsAlive());
        // The finished close also lets go of its listeners, so the dead popup no longer holds on
        // to them.
        Assert.Null(popup.popupListener);
        Assert.Null(popup.onClosedListener);
    }

    [Fact]
    public void WithoutAnimatorTheCloseEndsOnTheNextFrame()
    {
        // Without an Animator there is no animation to wait for, yet the close still takes one
        // frame and does not end inside the call.
        RegisterPopup(animated: false);
        var popup = Show();
        Frame();
        Journal.Clear();
        popup.Close();
        Assert.Equal(new[] { "listener PreClose", "hook PreClose" }, Journal);
        Frame();
        Assert.Equal("hide", Journal[^1]);
        Assert.Contains("listener Closed", Journal);
        // Closed before the 0.3 s of the open: the pending Opened report died with the popup.
        Seconds(0.5f);
        Assert.DoesNotContain("listener Opened", Journal);
    }

    [Fact]
    public void TheDimmerLiesUnderThePopupAndFadesToAlphaTimesAlpha()
    {
        RegisterPopup();
        var popup = Show();
        var dimmer = popup.background!;
        var image = dimmer.GetComponent<Image>()!;

        Assert.Same(Root.transform, dimmer.Transform.Parent);
        // One place before the popup among its siblings means the dimmer is drawn right under it
        // and above everything older.
        Assert.Equal(popup.transform.GetSiblingIndex() - 1, dimmer.Transform.GetSiblingIndex());
        var canvas = Canvas.Of(Root.gameObject)!;
        Assert.Equal(canvas.Size, dimmer.RectTransform!.Size);
        Assert.Equal(0f, image.FadeFactor);

        // A window resized while the popup is open: the dimmer still covers the whole canvas.
        Engine.App.ScreenWidth = 1600;
        Engine.App.ScreenHeight = 1000;
        Frame();
        // Makes sure the resize really changed the canvas, as the size check that follows would
        // otherwise prove nothing.
        Assert.NotEqual(new Vector2(Canvas.DesignWidth, Canvas.DesignHeight), canvas.Size);
        Assert.Equal(canvas.Size, dimmer.RectTransform.Size);

        Seconds(0.35f);
        // The image colour has alpha 200/255, about 0.784, and the fade ends at the same factor,
        // so the visible opacity is about 0.784 x 0.784 = 0.615.
        float opacity = image.Color.a * image.FadeFactor;
        Assert.Equal(200f / 255f * (200f / 255f), opacity, 3);
        Assert.InRange(opacity, 0.61f, 0.62f);

        popup.Close();
        Seconds(0.25f);
        Assert.Equal(0f, image.FadeFactor, 3);
    }

    [Fact]
    public void APrivateBackgroundMeansNoDimmerAndNoTouchOut()
    {
        RegisterPopup(configure: p =>
        {
            // The private background wins over hideOnTouchOut: without a dimmer there is nothing
            // to tap.
            p.hasPrivateBackground = true;
            p.hideOnTouchOut = true;
        });
        int children = Root.transform.ChildCount;
        var popup = Show();
        Assert.Null(popup.background);
        // Just the popup itself was added. With a dimmer the root would have gained two children.
        Assert.Equal(children + 1, Root.transform.ChildCount);
    }

    [Fact]
    public void ATapOnTheDimmerClosesAPopupThatHidesOnTouchOut()
    {
        RegisterPopup(configure: p => p.hideOnTouchOut = true);
        var popup = Show();
        Seconds(0.4f);
        Journal.Clear();

        Tap(new Vector2(540f, 1800f)); // beside the 600 x 400 popup in the middle
        Assert.Contains("listener PreClose", Journal);
        Seconds(0.4f);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void ATapOnTheDimmerOfAnOrdinaryPopupChangesNothing()
    {
        RegisterPopup();
        var popup = Show();
        Seconds(0.4f);
        // The opening is already journaled, so an empty Journal after the tap proves that no close
        // was started.
        Journal.Clear();
        Tap(new Vector2(540f, 1800f));
        Assert.Empty(Journal);
        Assert.True(popup.gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheBackKeyClosesTheNewestPopupAndPopupsThatRefuseItStay()
    {
        RegisterPopup();
        var older = Show();
        var refusing = Root.showPopupBossAppear("boss");
        Frame();

        PressBack();
        // Both presses must stop at the newest popup, which refuses them. Passing them on would
        // close the older one underneath.
        PressBack();
        Assert.True(refusing.gameObject.ActiveInHierarchy);
        Assert.False(refusing.isAnimating);
        Assert.False(older.isAnimating);

        refusing.Close();
        Seconds(0.4f);
        PressBack();
        Assert.True(older.isAnimating);
        // The popup leaves the key stack when its close starts and not when it ends, so another
        // press cannot hit it again during the animation.
        Assert.DoesNotContain(older, BackPressHandler.registeredListeners);
    }

    [Fact]
    public void AnOpenDuringTheCloseKeepsThePopupOpenWithoutClosed()
    {
        RegisterPopup(configure: p => p.destroyOnHide = false);
        var popup = Show();
        Seconds(0.4f);
        popup.Close();
        // The close is a third of the way through when the popup is shown again. The 0.6 seconds
        // that follow cover the rest of the old close and the whole new open, so a leftover Closed
        // or hide would show up.
        Seconds(0.1f);
        Journal.Clear();

        Assert.Same(popup, Show());
        Seconds(0.6f);

        Assert.DoesNotContain("listener Closed", Journal);
        Assert.DoesNotContain("hide", Journal);
        Assert.True(popup.gameObject.ActiveInHierarchy);
        Assert.Equal(new[] { "listener PreOpen", "hook PreOpen", "listener Opened", "hook Opened" }, Journal);
    }

    [Fact]
    public void ACloseBeforeOpenedStillGetsOpenedAfterPreClose()
    {
        RegisterPopup();
        var popup = Show();
        Frame();
        // The open began one frame before the close, so its Opened report falls due first and
        // lands between PreClose and Closed.
        popup.Close();
        Seconds(0.35f);
        Assert.Equal(new[]
        {
            "listener PreOpen", "hook PreOpen", "listener PreClose", "hook PreClose", "listener Opened", "hook Opened",
            "listener Closed", "hook Closed", "hide",
        }, Journal);
    }

    [Fact]
    public void ASecondCloseRequestRepeatsPreCloseButClosesOnce()
    {
        RegisterPopup();
        var popup = Show();
        Seconds(0.4f);
        int closed = 0;
        popup.onClosedListener = () => closed++;
        Journal.Clear();

        popup.Close();
        Seconds(0.1f);
        // The repeated request reports PreClose again, but the two requests must end in a single
        // Closed, hide and onClosed call.
        popup.Close();
        Seconds(0.6f);

        Assert.Equal(2, Journal.Count(e => e == "hook PreClose"));
        Assert.Equal(1, Journal.Count(e => e == "hook Closed"));
        Assert.Equal(1, Journal.Count(e => e == "hide"));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AKeptPopupRerunsItsCloseCallbackAtEveryLaterClose()
    {
        RegisterPopup(configure: p => p.destroyOnHide = false);
        int callbacks = 0;
        var popup = Show();
        popup.closeWithCallback(() => callbacks++);
        Seconds(0.4f);
        Assert.False(popup.gameObject.ActiveSelf);

        Assert.Same(popup, Show());
        // This plain Close passes no callback. The one given to the first close is still stored
        // and runs again, which makes 2.
        popup.Close();
        Seconds(0.4f);
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void APopupReopenedFromItsOwnOnClosedStepStaysOpen()
    {
        RegisterPopup(configure: p => p.destroyOnHide = false);
        var popup = Show();
        Seconds(0.4f);
        int secondClose = 0;
        // The popup is reopened in the middle of its closing steps, after the animation but before
        // the hide. The rest of the close must then neither hide it, nor turn the blocker off, nor
        // clear the listener that the reopening has just set.
        popup.onClosedListener = () =>
        {
            Show().onClosedListener = () => secondClose++;
        };
        popup.Close();
        Seconds(0.4f);

        Assert.True(popup.gameObject.ActiveSelf);
        Assert.True(BlockerOn);
        Assert.NotNull(popup.onClosedListener);
        popup.Close();
        Seconds(0.4f);
        Assert.Equal(1, secondClose);
        Assert.False(popup.gameObject.ActiveSelf);
    }

    [Fact]
    public void EntrancesOpenTheirPopupOnlyWhenAllowed()
    {
        RegisterPopup();
        RegisterPopup("custom");
        var go = new GameObject("entrances");
        var refusing = go.AddComponent<RefusingEntrance>();
        // canShowPopup is asked on each click, and a refusal must leave the popup unopened.
        refusing.onClick();
        Assert.False(Root.isAlreadyShown<JournalPopup>(null));

        go.AddComponent<MetaPopupEntrance<JournalPopup>>().onClick();
        Assert.True(Root.isAlreadyShown<JournalPopup>(null));

        var withId = go.AddComponent<MetaPopupEntranceWithId>();
        // The id has to be set before the click, as it selects the template and the cache entry.
        // The check then asks for the base class, so it is the id that finds the popup.
        withId.popupId = "custom";
        withId.onClick();
        Assert.True(Root.isAlreadyShown<Popup>("custom"));
    }

    sealed class RefusingEntrance : MetaPopupEntrance<JournalPopup>
    {
        public override bool canShowPopup() => false;
    }
}
