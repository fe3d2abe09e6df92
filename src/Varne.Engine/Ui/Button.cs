namespace Varne.Engine;

/// <summary>A selectable that raises its click event when it is pressed and let go over itself while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData pointer)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
