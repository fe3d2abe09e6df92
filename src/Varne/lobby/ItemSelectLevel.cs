using Varne.Engine;

namespace Varne;

/// <summary>A level button with a locked, a current and a cleared look, one of them shown; it has no behaviour of its own.</summary>
public class ItemSelectLevel : Behaviour
{
    public GameObject? buttonLock;
    public GameObject? buttonNow;
    public GameObject? buttonClear;
    public Image? characterPreview;

    public void setData() { }

    public void onClick() { }
}
