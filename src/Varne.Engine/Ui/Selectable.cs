namespace Varne.Engine;

/// <summary>How a selectable shows its state.</summary>
public enum SelectableTransition { None, ColorTint }

/// <summary>
/// A control with selection states: disabled when it or a canvas group above is not interactable, else pressed
/// while held, selected after a press until something else is pressed, highlighted under the pointer, normal.
/// With a colour tint it cross-fades its target graphic's tint to the state's colour times the multiplier,
/// ignoring the time scale. Subclasses may take over the state transition and the instant clearing of the state.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true;
    ColorBlock colors = ColorBlock.Default;
    Graphic? targetGraphic;
    bool isPointerInside, isPointerDown, hasSelection;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value && hasSelection && Owner != null) UiSystem.Of(gameObject.Engine).Select(null);
            OnSetProperty();
        }
    }

    /// <summary>Setting the block refreshes the current state's tint.</summary>
    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            OnSetProperty();
        }
    }

    /// <summary>The graphic tinted by the state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            OnSetProperty();
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public bool IsPointerInside => isPointerInside;
    public bool IsPointerDown => isPointerDown;
    public bool HasSelection => hasSelection;

    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : isPointerDown ? SelectionState.Pressed
        : hasSelection ? SelectionState.Selected
        : isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Its own switch and every canvas group above allow interaction.</summary>
    public bool IsInteractable() => interactable && (Owner == null || CanvasGroup.AllowsInteraction(transform));

    /// <summary>Shows the current state on every graphic at once, without a fade.</summary>
    public void ApplyCurrentState() => DoStateTransition(CurrentSelectionState, instant: true);

    /// <summary>Shows a state: tints the target graphic (at once when instant).</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (Owner == null || !gameObject.ActiveInHierarchy) return;
        if (Transition == SelectableTransition.ColorTint) StartColorTween(colors.ColorOf(state) * colors.ColorMultiplier, instant);
    }

    /// <summary>Forgets pointer and selection and takes the tint off at once.</summary>
    protected virtual void InstantClearState()
    {
        isPointerInside = isPointerDown = hasSelection = false;
        if (Transition == SelectableTransition.ColorTint) StartColorTween(Color.White, instant: true);
    }

    void StartColorTween(Color target, bool instant) =>
        targetGraphic?.CrossFadeColor(target, instant ? 0f : colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);

    void OnSetProperty()
    {
        if (isActiveAndEnabled) DoStateTransition(CurrentSelectionState, instant: false);
    }

    void Evaluate() => DoStateTransition(CurrentSelectionState, instant: false);

    protected override void OnCreated() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnabled()
    {
        isPointerDown = false;
        hasSelection = ReferenceEquals(UiSystem.Of(gameObject.Engine).Selected, gameObject);
        DoStateTransition(CurrentSelectionState, instant: true);
    }

    protected override void OnDisabled()
    {
        var ui = UiSystem.Of(gameObject.Engine);
        if (ReferenceEquals(ui.Selected, gameObject)) ui.Select(null);
        InstantClearState();
    }

    internal void OnInteractionChanged()
    {
        if (isActiveAndEnabled) Evaluate();
    }

    internal void OnSelected()
    {
        hasSelection = true;
        if (isActiveAndEnabled) Evaluate();
    }

    internal void OnDeselected()
    {
        hasSelection = false;
        if (isActiveAndEnabled) Evaluate();
    }

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        if (IsInteractable()) UiSystem.Of(gameObject.Engine).Select(gameObject);
        isPointerDown = true;
        Evaluate();
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        isPointerDown = false;
        Evaluate();
    }

    public virtual void OnPointerEnter(PointerEventData pointer)
    {
        isPointerInside = true;
        Evaluate();
    }

    public virtual void OnPointerExit(PointerEventData pointer)
    {
        isPointerInside = false;
        Evaluate();
    }
}
