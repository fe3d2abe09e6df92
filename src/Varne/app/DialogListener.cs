namespace Varne;

/// <summary>The actions of one dialog, made by the show operation and filled by its caller through chained setters.</summary>
public class DialogListener
{
    public Action? button1Action;
    public Action? button2Action;
    public Action? onClosedCallback;
    /// <summary>Run a button's action once the dialog has closed instead of at the click.</summary>
    public bool isCallbackOnClosed;

    public DialogListener setActionOnButtonClick(Action? action) => setActionOnLeftButtonClick(action);

    public DialogListener setActionOnLeftButtonClick(Action? action)
    {
        button1Action = action;
        return this;
    }

    public DialogListener setActionOnRightButtonClick(Action? action)
    {
        button2Action = action;
        return this;
    }

    public DialogListener setOnClosedListener(Action? action)
    {
        onClosedCallback = action;
        return this;
    }

    public DialogListener setIsCallbackOnClosed(bool value)
    {
        isCallbackOnClosed = value;
        return this;
    }
}
