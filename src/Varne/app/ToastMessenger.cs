using Varne.Engine;

namespace Varne;

/// <summary>Shows the UI root's toast from an authored event; the root must exist.</summary>
public class ToastMessenger : Behaviour
{
    public void showToast(string message) => CanvasGlobal.instance!.showToast(message, Toast.DEFAULT_LIFETIME);
}
