using Varne.Engine;

namespace Varne;

/// <summary>Shows the UI root's toast from an authored event, and does nothing without a root.</summary>
public class ToastAgent : Behaviour
{
    public void show(string message)
    {
        var root = CanvasGlobal.instance;
        if (root.IsAlive()) root!.showToast(message, Toast.DEFAULT_LIFETIME);
    }
}
