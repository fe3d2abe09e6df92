namespace Varne.Engine;

/// <summary>
/// Reveals its label's text a character at a time (scaled time), from the start each time it is switched on or
/// given a text. It can show everything at once, and reports once per reveal when all of it is shown.
/// </summary>
public class AnimatedText : Behaviour
{
    float revealed;
    bool revealing;
    bool reported;

    /// <summary>The label revealed; by default the label on the same object.</summary>
    public Label? Label { get; set; }

    public float CharactersPerSecond { get; set; } = 40f;

    public bool PlayOnEnable { get; set; } = true;

    public UiEvent OnAllShown { get; set; } = new();

    public bool IsAllShown => Label == null || Label.VisibleCharacters < 0 || Label.VisibleCharacters >= Label.PlainChars.Length;

    /// <summary>Sets the text and reveals it from the start.</summary>
    public void ShowText(string text)
    {
        if (Label == null) return;
        Label.Text = text;
        Restart();
    }

    public void Restart()
    {
        if (Label == null) return;
        revealed = 0f;
        reported = false;
        revealing = true;
        Label.VisibleCharacters = 0;
        if (Label.PlainChars.Length == 0) ShowAll();
    }

    /// <summary>Shows the whole text now (skipping the reveal).</summary>
    public void ShowAll()
    {
        revealing = false;
        if (Label != null) Label.VisibleCharacters = -1;
        if (reported) return;
        reported = true;
        OnAllShown.Invoke();
    }

    protected override void OnCreated() => Label ??= GetComponent<Label>();

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Restart();
    }

    protected override void OnUpdate()
    {
        if (!revealing || Label == null) return;
        revealed += gameObject.Engine.Time.DeltaTime * MathF.Max(0f, CharactersPerSecond);
        int shown = (int)revealed;
        if (shown >= Label.PlainChars.Length) ShowAll();
        else Label.VisibleCharacters = shown;
    }
}
