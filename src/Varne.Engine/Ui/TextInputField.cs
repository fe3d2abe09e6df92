namespace Varne.Engine;

/// <summary>
/// A one-line text field. A press focuses it (it becomes the selected control) and a press elsewhere lets it go;
/// while focused it takes the characters typed and the backspaces of each frame, shows a blinking caret at the end
/// of its text, and tells every change through <see cref="OnValueChanged"/>. The placeholder shows while it is empty.
/// </summary>
public class TextInputField : Selectable
{
    public const char Caret = '|';
    /// <summary>Seconds the caret stays on, then off.</summary>
    public const float CaretBlinkSeconds = 0.5f;

    string text = "";
    // The two shown forms of the text, made when it changes, so a steady focused frame allocates nothing.
    string shownPlain = "", shownWithCaret = Caret.ToString();
    bool caretShown, focusShown;

    /// <summary>Where the text is shown.</summary>
    public Label? TextComponent { get; set; }
    /// <summary>Shown instead of the text while the text is empty and the field is not focused.</summary>
    public Label? Placeholder { get; set; }
    /// <summary>The most characters the text holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public UiEvent<string> OnValueChanged { get; } = new();

    public bool IsFocused => HasSelection && IsInteractable();

    public string Text
    {
        get => text;
        set
        {
            if (!SetTextWithoutNotify(value)) return;
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Changes the text without telling the listeners; true when it changed.</summary>
    public bool SetTextWithoutNotify(string? value)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..cutIndex(value, CharacterLimit)];
        if (value == text) return false;
        text = value;
        shownPlain = text;
        shownWithCaret = text + Caret;
        Refresh();
        return true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    protected override void OnUpdate()
    {
        bool focused = IsFocused;
        if (focused)
        {
            var input = gameObject.Engine.Input;
            if (input.BackspacesThisFrame > 0 || input.TypedText.Length > 0) Edit(input.BackspacesThisFrame, input.TypedText);
        }
        bool caret = focused && gameObject.Engine.Time.UnscaledTime % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        if (caret != caretShown || focused != focusShown) Refresh();
    }

    void Edit(int backspaces, string typed)
    {
        string value = text;
        for (int i = 0; i < backspaces && value.Length > 0; i++)
        {
            // A character outside the basic plane is two chars: both go.
            int cut = value.Length >= 2 && char.IsSurrogatePair(value[^2], value[^1]) ? 2 : 1;
            value = value[..^cut];
        }
        if (typed.Length > 0)
        {
            value += typed;
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..cutIndex(value, CharacterLimit)];
        }
        Text = value;
    }

    /// <summary>Where to cut a text at a char count without splitting a surrogate pair.</summary>
    static int cutIndex(string value, int limit) =>
        limit > 0 && char.IsHighSurrogate(value[limit - 1]) ? limit - 1 : limit;

    void Refresh()
    {
        bool focused = Owner != null && IsFocused;
        focusShown = focused;
        caretShown = focused && gameObject.Engine.Time.UnscaledTime % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        if (TextComponent != null)
        {
            string shown = caretShown ? shownWithCaret : shownPlain;
            if (!ReferenceEquals(TextComponent.Text, shown)) TextComponent.Text = shown;
        }
        if (Placeholder != null)
        {
            bool show = text.Length == 0 && !focused;
            if (Placeholder.gameObject.ActiveSelf != show) Placeholder.gameObject.SetActive(show);
        }
    }
}
