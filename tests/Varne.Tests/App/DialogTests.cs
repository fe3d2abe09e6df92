/*
 * Checks dialogs from the call that shows them to their closing. The root's show methods return a
 * listener object on which actions are set in a chain, while Shown fetches the dialog itself for
 * clicking and reading texts. Closing takes time, so the tests let 0.4 seconds or more pass before
 * they expect the closed callback. The shared steps list records the order of callbacks.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class DialogTests : UiRootTest
{
    readonly List<string> steps = new();

    /// <summary>
    /// Finds the dialog through the root's cache by its id, so it must be called after the show.
    /// For an id shown twice it gives the newer dialog.
    /// </summary>
    Dialog Shown(string customId) => Root.GOCache[customId].GetComponent<Dialog>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonActionRunsAtTheClickOrAfterTheClose(bool afterClose)
    {
        Root.showDialogTwoButton("Title", "Body", "No", "Yes")
            .setActionOnLeftButtonClick(() => steps.Add("left"))
            .setActionOnRightButtonClick(() => steps.Add("right"))
            .setOnClosedListener(() => steps.Add("closed"))
            .setIsCallbackOnClosed(afterClose);
        var dialog = Shown(CanvasGlobal.ID_DIALOG_TWO_BUTTON);
        Seconds(0.4f);

        dialog.onClickButtonRight();
        // Right after the click the dialog is still closing: a deferred action has not run yet, an
        // immediate one has. Both end in the same order, action before closed.
        Assert.Equal(afterClose ? Array.Empty<string>() : new[] { "right" }, steps);
        Seconds(0.4f);

        Assert.Equal(new[] { "right", "closed" }, steps);
        Assert.False(dialog.IsAlive());
    }

    [Fact]
    public void OnceAButtonWasChosenLaterClicksOnlyRepeatTheClose()
    {
        var listener = Root.showDialogTwoButton("Title", "Body", "No", "Yes")
            .setActionOnLeftButtonClick(() => steps.Add("left"))
            .setActionOnRightButtonClick(() => steps.Add("right"))
            .setIsCallbackOnClosed(true);
        var dialog = Shown(CanvasGlobal.ID_DIALOG_TWO_BUTTON);
        dialog.onClickButtonLeft();
        Seconds(0.1f);
        // The dialog is still closing at this point. The first choice stands: left does not run
        // twice and right does not run at all, though its action remains set.
        dialog.onClickButtonLeft();
        dialog.onClickButtonRight();
        Seconds(0.6f);

        Assert.Equal(new[] { "left" }, steps);
        Assert.NotNull(listener.button2Action);
    }

    [Fact]
    public void TheBackKeyClosesADialogWithoutAButtonAction()
    {
        Root.showDialogOneButton("Title", "Body", "OK")
            .setActionOnButtonClick(() => steps.Add("ok"))
            .setOnClosedListener(() => steps.Add("closed"));
        Frame();
        PressBack();
        Seconds(0.4f);
        // Leaving by the back key reports the close but does not count as pressing OK.
        Assert.Equal(new[] { "closed" }, steps);
    }

    [Fact]
    public void TheTextsAreFilledAndAnEmptyTitleRemovesTheTitleLabel()
    {
        Root.showDialogTwoButton("Question", "Body", "No", "Yes");
        var two = Shown(CanvasGlobal.ID_DIALOG_TWO_BUTTON);
        Assert.Equal("Question", two.textTitle!.Text);
        Assert.Equal("Body", two.textContent!.Text);
        Assert.Equal("No", two.textButtonLeft!.Text);
        Assert.Equal("Yes", two.textButtonRight!.Text);

        Root.showDialogOneButton("", "Notice", "OK");
        var one = Shown(CanvasGlobal.ID_DIALOG_ONE_BUTTON);
        // An empty title destroys the label instead of blanking it. The single button uses the
        // left button's text field.
        Assert.False(one.textTitle.IsAlive());
        Assert.Equal("OK", one.textButtonLeft!.Text);
        Assert.NotSame(one, two);
    }

    [Fact]
    public void EachShowGetsAFreshDialogSoAnEmptyTitleDoesNotStick()
    {
        int closes = 0;
        Root.showDialogOneButton("", "first", "OK").setActionOnButtonClick(() => closes++);
        var first = Shown(CanvasGlobal.ID_DIALOG_ONE_BUTTON);
        first.onClickButtonLeft();
        Seconds(0.4f);

        Root.showDialogOneButton("Titled", "second", "OK");
        var second = Shown(CanvasGlobal.ID_DIALOG_ONE_BUTTON);
        // The first dialog lost its title label for good, so reusing that object would leave the
        // second without a title.
        Assert.NotSame(first, second);
        Assert.Equal("Titled", second.textTitle!.Text);
        second.Close();
        Seconds(0.4f);
        // The second dialog closes without a button and has no action, so the count stays at the
        // first one's click.
        Assert.Equal(1, closes);
    }

    [Fact]
    public void TheAdBoosterDialogHasItsFixedTexts()
    {
        Root.showDialogConfirmAdBooster("Twice as fast?");
        var dialog = Shown(CanvasGlobal.ID_DIALOG_CONFIRM_AD_BOOSTER);
        // The caller supplies only the body; title and both button texts come from the constants.
        Assert.Equal(CanvasGlobal.TEXT_AD_BOOSTER_TITLE, dialog.textTitle!.Text);
        Assert.Equal("Twice as fast?", dialog.textContent!.Text);
        Assert.Equal(CanvasGlobal.TEXT_AD_BOOSTER_DECLINE, dialog.textButtonLeft!.Text);
        Assert.Equal(CanvasGlobal.TEXT_AD_BOOSTER_ACCEPT, dialog.textButtonRight!.Text);
    }
}
