/*
 * Checks how a back key press reaches a static stack of listeners. A BackPressHandler in the scene
 * reads the key during a frame and dispatches to the last listener added, which is taken off if it
 * answers true. Tests of the list alone call the static methods without a handler. The exact list
 * contents asserted here hold only if the list is empty when a test begins.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class BackPressHandlerTests : GameTest
{
    sealed class Answer : BackPressListener
    {
        public bool handles = true;
        public int calls;
        /// <summary>
        /// Runs inside the call, before the answer is returned, so a test can change the list in
        /// the middle of a dispatch.
        /// </summary>
        public Action? during;
        public bool onBackPress()
        {
            calls++;
            during?.Invoke();
            return handles;
        }
    }

    /// <summary>
    /// The frame is part of the press: the handler reads the key only when it is updated.
    /// </summary>
    void PressBack()
    {
        Engine.Input.PressBack();
        Frame();
    }

    [Fact]
    public void BackKeyGoesToTheNewestListenerWhichLeavesWhenItHandledIt()
    {
        new GameObject("back").AddComponent<BackPressHandler>();
        var older = new Answer();
        var newer = new Answer();
        BackPressHandler.addListener(older);
        BackPressHandler.addListener(newer);

        PressBack();

        Assert.Equal(1, newer.calls);
        Assert.Equal(0, older.calls);
        Assert.Equal(new BackPressListener[] { older }, BackPressHandler.registeredListeners);
        PressBack();
        Assert.Equal(1, older.calls);
        Assert.Empty(BackPressHandler.registeredListeners);
        PressBack(); // nobody left: nothing happens
    }

    [Fact]
    public void ARefusingListenerStaysNewestAndHearsEveryPress()
    {
        new GameObject("back").AddComponent<BackPressHandler>();
        var under = new Answer();
        // Answering with this constant refuses the press, so the listener keeps its place and
        // shields the one under it.
        var refusing = new Answer { handles = BackPressHandler.BACK_PRESS_DISABLED };
        BackPressHandler.addListener(under);
        BackPressHandler.addListener(refusing);

        PressBack();
        PressBack();

        Assert.Equal(2, refusing.calls);
        Assert.Equal(0, under.calls);
        Assert.Equal(2, BackPressHandler.registeredListeners.Count);
    }

    [Fact]
    public void AddingAListedListenerKeepsItsPlace()
    {
        var a = new Answer();
        var b = new Answer();
        BackPressHandler.addListener(a);
        BackPressHandler.addListener(b);
        // A second add neither duplicates the listener nor moves it to the top; likewise a second
        // remove is harmless.
        BackPressHandler.addListener(a);
        Assert.Equal(new BackPressListener[] { a, b }, BackPressHandler.registeredListeners);
        BackPressHandler.removeListener(a);
        BackPressHandler.removeListener(a);
        Assert.Equal(new BackPressListener[] { b }, BackPressHandler.registeredListeners);
    }

    [Fact]
    public void AListenerThatLeavesDuringItsAnswerTakesOffOnlyWhatIsLastThen()
    {
        var under = new Answer();
        var leaving = new Answer();
        leaving.during = () => BackPressHandler.removeListener(leaving);
        BackPressHandler.addListener(under);
        BackPressHandler.addListener(leaving);

        // The list goes from [under, leaving] to [under] during the call, and the true answer then
        // removes the last entry, which is under.
        BackPressHandler.dispatch();

        // The list as it stands after the call loses its last entry.
        Assert.Empty(BackPressHandler.registeredListeners);

        var alone = new Answer();
        alone.during = () => BackPressHandler.removeListener(alone);
        BackPressHandler.addListener(alone);
        BackPressHandler.dispatch(); // the list is empty after the answer: nothing more to take off
        Assert.Empty(BackPressHandler.registeredListeners);
    }

    [Fact]
    public void TheKeyIsReadOnlyWhileAHandlerIsActive()
    {
        var handler = new GameObject("back");
        handler.AddComponent<BackPressHandler>();
        var a = new Answer();
        BackPressHandler.addListener(a);
        handler.SetActive(false);
        PressBack();
        Assert.Equal(0, a.calls);
    }
}
