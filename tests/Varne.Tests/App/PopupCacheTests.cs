/*
 * Checks how the UI root finds, reuses and forgets popup objects, and how the local input blocker
 * follows them. A test first registers a template, then opens it through the root and compares the
 * returned object with the entry in GOCache, whose key is the custom id or, without one, the full
 * type name. The close is timed, so tests step 0.4 seconds before they look at what a closed popup
 * left behind. The last test compares the quick open-popup answer with a walk over the popups in
 * the world.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class PopupCacheTests : UiRootTest
{
    [Fact]
    public void ShowsWithoutIdReuseOneObjectAndEachCustomIdHasItsOwn()
    {
        // Each id needs a template of its own before it can be shown, even though all three use
        // the same class.
        RegisterPopup();
        RegisterPopup("a");
        RegisterPopup("b");

        var first = Show();
        Assert.Same(first, Show());
        var a = Show("a");
        var b = Show("b");

        Assert.NotSame(first, a);
        Assert.NotSame(a, b);
        Assert.Same(first.gameObject, Root.GOCache[typeof(JournalPopup).FullName!]);
        Assert.Same(a.gameObject, Root.GOCache["a"]);
        Assert.Same(b.gameObject, Root.GOCache["b"]);
    }

    [Fact]
    public void APopupThatPreventsCachingIsMadeAnewEveryTime()
    {
        // With preventCaching the popup gets no GOCache entry. That is why isAlreadyShown answers
        // false below although two such popups have just been opened.
        RegisterPopup(configure: p => p.preventCaching = true);
        var first = Show();
        var second = Show();
        Assert.NotSame(first, second);
        Assert.Empty(Root.GOCache);
        Assert.False(Root.isAlreadyShown<JournalPopup>(null));
    }

    [Fact]
    public void AHiddenPopupIsReactivatedAndADestroyedOneMadeAgain()
    {
        // destroyOnHide decides what a close leaves: "kept" stays alive as an inactive object that
        // the next show can switch on again, while "gone" is destroyed by its hide.
        RegisterPopup("kept", configure: p => p.destroyOnHide = false);
        RegisterPopup("gone");
        var kept = Show("kept");
        var gone = Show("gone");
        kept.Close();
        gone.Close();
        Seconds(0.4f);

        Assert.False(Root.isAlreadyShown<JournalPopup>("kept"));
        Assert.False(Root.isAlreadyShown<JournalPopup>("gone"));
        Assert.True(kept.IsAlive());
        Assert.False(gone.IsAlive());

        Assert.Same(kept, Show("kept"));
        var again = Show("gone");
        Assert.NotSame(gone, again);
        // The key of the destroyed popup must now point at the new object, or later shows would
        // meet the dead one.
        Assert.Same(again.gameObject, Root.GOCache["gone"]);
        Assert.True(Root.isAlreadyShown<JournalPopup>("kept"));
    }

    [Fact]
    public void IsAlreadyShownNeedsTheWholeHierarchyActive()
    {
        RegisterPopup();
        Show();
        Assert.True(Root.isAlreadyShown<JournalPopup>(null));
        // This switches off the root and not the popup, so a check of the popup's own flag would
        // still say it is shown.
        Root.gameObject.SetActive(false);
        Assert.False(Root.isAlreadyShown<JournalPopup>(null));
    }

    [Theory]
    [InlineData("")]
    [InlineData("unknown")]
    [InlineData(null)]
    public void ClearingAnEmptyOrUnknownIdChangesNothing(string? id)
    {
        RegisterPopup("a");
        Show("a");
        // The cache holds one entry, under "a", which none of the three ids matches. Null and
        // empty must also pass without an exception.
        Root.clearPopupCache(id);
        Assert.Single(Root.GOCache);
    }

    [Fact]
    public void ClearingAnIdForgetsThePopupButLeavesItOpen()
    {
        RegisterPopup("a");
        var popup = Show("a");
        // Just the cache entry goes and the object is left alone. The next show of "a" finds no
        // entry and builds a second object while the first is still open.
        Root.clearPopupCache("a");
        Assert.Empty(Root.GOCache);
        Assert.True(popup.gameObject.ActiveInHierarchy);
        Assert.NotSame(popup, Show("a"));
    }

    [Fact]
    public void AMissingTemplateOrOneWithoutTheClassFailsAndOpensNothing()
    {
        Assert.Throws<InvalidOperationException>(() => Root.showPopup<JournalPopup>("nowhere"));
        // This template is found by its path but its root carries an Image and no JournalPopup, so
        // the failure comes from the missing class and not from the lookup.
        Engine.Resources.Register(AssetProvider.getPathPopup<JournalPopup>("plain"),
            new Template("plain", root => root.AddComponent<Image>(), ui: true));
        Assert.Throws<InvalidOperationException>(() => Root.showPopup<JournalPopup>("plain"));
        Assert.Empty(Root.GOCache);
        // A failed show must not leave the blocker on, as there would be no popup whose close
        // turns it off again.
        Assert.False(BlockerOn);
    }

    [Fact]
    public void TheLocalBlockerStaysOnWhileAnyCachedPopupIsOpen()
    {
        RegisterPopup("a");
        RegisterPopup("b");
        Assert.False(BlockerOn);
        var a = Show("a");
        var b = Show("b");
        Assert.True(BlockerOn);

        // When "a" hides, the blocker check still finds "b" open in the cache, so the blocker goes
        // off with the last of the two.
        a.Close();
        Seconds(0.4f);
        Assert.True(BlockerOn);
        b.Close();
        Seconds(0.4f);
        Assert.False(BlockerOn);
    }

    [Fact]
    public void AnUncachedPopupTurnsTheBlockerOnButNeverKeepsItOn()
    {
        RegisterPopup("a");
        RegisterPopup("free", configure: p => p.preventCaching = true);
        var free = Root.showPopup<JournalPopup>("free");
        Assert.True(BlockerOn);
        var a = Show("a");
        a.Close();
        Seconds(0.4f);
        Assert.True(free.gameObject.ActiveInHierarchy);
        // The check made when "a" closes goes by cached popups. "free" has no entry, so it does
        // not count although it is still on screen.
        Assert.False(BlockerOn);
    }

    [Fact]
    public void WithoutALocalCanvasTheBlockerIsLeftAlone()
    {
        RegisterPopup();
        // Switching the local canvas off makes its instance null, so both the show and the close
        // have to cope without a blocker.
        Local.gameObject.SetActive(false);
        Assert.Null(CanvasLocal.instance);
        var popup = Show();
        Assert.False(BlockerOn);
        popup.Close();
        Seconds(0.4f);
        Assert.False(BlockerOn);
    }

    [Fact]
    public void ASecondUiRootDestroysItselfAndTheFirstKeepsItsCover()
    {
        // The newcomer must give way at once, without a frame passing, and must not replace the
        // static instance or its transform on the way out.
        var second = GameObject.Instantiate(UiRootTemplate.template);
        Assert.False(second.IsAlive());
        Assert.Same(Root, CanvasGlobal.instance);
        Assert.False(Root.groupSceneTransition!.gameObject.ActiveSelf);
        Assert.Same(Root.transform, CanvasGlobal.instanceTransform);
    }

    // The cheap answer to "is any popup open" must agree with a walk of the world at every turn.
    [Fact]
    public void AnyEnabledAgreesWithAWalkThroughOpenHideReopenParentOffAndDestroy()
    {
        RegisterPopup("kept", configure: p => p.destroyOnHide = false);
        RegisterPopup("gone");
        var walked = new List<Popup>();
        // Both answers are compared with an explicit expectation and not just with each other, so
        // the test also fails when they are wrong in the same way. The walk drops popups that are
        // inactive in the hierarchy, since a hidden one may still be alive.
        void agree(bool expected)
        {
            walked.Clear();
            Engine.FindAll(walked);
            walked.RemoveAll(p => !p.gameObject.ActiveInHierarchy);
            Assert.Equal(expected, walked.Count > 0);
            Assert.Equal(expected, Popup.anyEnabledIn(Engine));
        }

        agree(false);
        var kept = Show("kept");
        agree(true);
        kept.Close();
        Seconds(0.4f);
        agree(false);
        Assert.True(kept.IsAlive());

        Show("kept");
        // The popup's own flag stays on here, so the quick answer has to follow the parent going
        // off and on, not just the popup's own show and hide.
        var parent = kept.transform.Parent!.gameObject;
        parent.SetActive(false);
        agree(false);
        parent.SetActive(true);
        agree(true);
        // "kept" has to be closed again first, otherwise it would hold the answer at true after
        // "gone" is destroyed.
        kept.Close();
        Seconds(0.4f);

        var gone = Show("gone");
        agree(true);
        // Destroyed without a Close, so the answer must drop through the destruction itself and
        // not through the hide step.
        GameObject.Destroy(gone.gameObject);
        Frame();
        agree(false);
    }
}
