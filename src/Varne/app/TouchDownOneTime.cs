using Varne.Engine;

namespace Varne;

/// <summary>Runs its action at every pointer-down on its object (it is not disarmed after the first touch).</summary>
public class TouchDownOneTime : Behaviour, IPointerDownHandler
{
    public Action? onTouchDown;
    /// <summary>The image whose touch target <see cref="setInteractable"/> switches.</summary>
    public Image? image;

    public void OnPointerDown(PointerEventData eventData) => onTouchDown?.Invoke();

    public void setInteractable(bool isInteractable)
    {
        if (image != null) image.RaycastTarget = isInteractable;
    }
}
