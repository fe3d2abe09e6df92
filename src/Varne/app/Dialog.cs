using Varne.Engine;

namespace Varne;

/// <summary>
/// The one- and two-button dialog: two templates of this class under their own custom ids. Its actions come
/// from a <see cref="DialogListener"/> that the show operation hands back to its caller.
/// </summary>
public class Dialog : Popup
{
    public Label? textTitle;
    public Label? textContent;
    public Label? textButtonLeft;
    public Label? textButtonRight;
    public DialogListener? listener;

    // Once a button was chosen, a later click (of either button) only repeats the close request.
    bool buttonChosen;

    /// <summary>The one-button form; an empty title removes the title label for the rest of this dialog's life.</summary>
    public void setText(string? title, string content, string button, DialogListener listener)
    {
        if (string.IsNullOrEmpty(title))
        {
            if (textTitle.IsAlive()) GameObject.Destroy(textTitle!.gameObject);
        }
        else if (textTitle.IsAlive())
        {
            textTitle!.Text = title;
        }
        if (textContent != null) textContent.Text = content;
        if (textButtonLeft != null) textButtonLeft.Text = button;
        this.listener = listener;
        buttonChosen = false;
    }

    public void setText(string? title, string content, string buttonLeft, string buttonRight, DialogListener listener)
    {
        setText(title, content, buttonLeft, listener);
        if (textButtonRight != null) textButtonRight.Text = buttonRight;
    }

    public void setListener(DialogListener listener) => this.listener = listener;

    /// <summary>Bound to the left button, and to the only button of the one-button template.</summary>
    public void onClickButtonLeft() => onClickButton(left: true);

    public void onClickButtonRight() => onClickButton(left: false);

    void onClickButton(bool left)
    {
        var actions = listener;
        if (buttonChosen || actions == null)
        {
            Close();
            return;
        }
        buttonChosen = true;
        if (!actions.isCallbackOnClosed) runOnce(actions, left);
        closeWithCallback(() =>
        {
            if (actions.isCallbackOnClosed) runOnce(actions, left);
        });
    }

    /// <summary>Runs the button's action if it is still set, clearing it first.</summary>
    static void runOnce(DialogListener actions, bool left)
    {
        Action? action;
        if (left)
        {
            action = actions.button1Action;
            actions.button1Action = null;
        }
        else
        {
            action = actions.button2Action;
            actions.button2Action = null;
        }
        action?.Invoke();
    }

    protected override void onPopupAction(PopupAction action)
    {
        if (action == PopupAction.Closed) listener?.onClosedCallback?.Invoke();
    }
}
