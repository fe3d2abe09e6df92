/*
 * Checks that a TextInputField takes typed characters while focused and keeps its label,
 * placeholder and listeners in step. The constructor builds a field over a backdrop and records
 * reported changes in a list. Tap moves the focus through the pointer, and Type feeds the keyboard
 * input and runs the frame that delivers it.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class TextInputFieldTests : UiTest
{
    readonly TextInputField field;
    readonly Label shown, placeholder;
    readonly List<string> changes = new();
    static readonly Vector2 FieldAt = new(540, 960), Elsewhere = new(100, 100);

    public TextInputFieldTests()
    {
        var canvas = MakeCanvas();
        // Covers the whole canvas, so a tap elsewhere still lands on an image; made first, it lies
        // beneath the field.
        MakeImage("Backdrop", canvas.transform, new Vector2(540, 960), new Vector2(1080, 1920));
        var image = MakeImage("Field", canvas.transform, FieldAt, new Vector2(600, 100));
        field = image.gameObject.AddComponent<TextInputField>();
        shown = GameObject.CreateUi("Text", image.transform).AddComponent<Label>();
        placeholder = GameObject.CreateUi("Placeholder", image.transform).AddComponent<Label>();
        placeholder.Text = "Your name";
        field.TextComponent = shown;
        field.Placeholder = placeholder;
        field.OnValueChanged.AddListener(changes.Add);
        Frame();
    }

    void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>
    /// Queues the characters, then the backspaces, and runs a single frame, so a whole batch
    /// reaches the listeners as one change.
    /// </summary>
    void Type(string text, int backspaces = 0)
    {
        foreach (char c in text) Engine.Input.TypeCharacter(c);
        for (int i = 0; i < backspaces; i++) Engine.Input.PressBackspace();
        Frame();
    }

    [Fact]
    public void Typing_reaches_the_field_only_once_a_tap_has_focused_it()
    {
        // Text typed without focus is dropped, not kept for later: the first change after the tap
        // is "ab", not "abab".
        Type("ab");
        Assert.Equal("", field.Text);
        Assert.True(placeholder.gameObject.ActiveSelf);

        Tap(FieldAt);
        Assert.True(field.IsFocused);
        Assert.False(placeholder.gameObject.ActiveSelf);
        Type("ab");
        Type("c d");
        Assert.Equal("abc d", field.Text);
        Assert.Equal(new[] { "ab", "abc d" }, changes);

        Tap(Elsewhere);
        Assert.False(field.IsFocused);
        Type("x");
        Assert.Equal("abc d", field.Text);
        Assert.Equal("abc d", shown.Text);
    }

    [Fact]
    public void Backspace_takes_whole_characters_and_stops_at_empty()
    {
        Tap(FieldAt);
        // Given as one code point, since Type feeds single chars and would split it in two. It
        // takes two chars of Text and "é" takes one, hence 3.
        Engine.Input.TypeCharacter(0x1F600);
        Type("é");
        Assert.Equal(3, field.Text.Length);
        Type("", backspaces: 1);
        Assert.Equal(char.ConvertFromUtf32(0x1F600), field.Text);
        Type("", backspaces: 1);
        Assert.Equal("", field.Text);
        Type("", backspaces: 3);
        Assert.Equal("", field.Text);
        // Control characters are not text.
        Engine.Input.TypeCharacter('\n');
        Engine.Input.TypeCharacter(0x7F);
        // Types nothing itself, but runs the frame that delivers the two characters queued above.
        Type("");
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void The_caret_blinks_at_the_end_while_focused_and_the_limit_holds()
    {
        field.CharacterLimit = 4;
        Tap(FieldAt);
        Type("abcdef");
        Assert.Equal("abcd", field.Text);
        // The caret is added to the shown label, not to field.Text, so over 70 frames the label
        // must be seen both with and without it; sorting by length puts the bare text first.
        var seen = new HashSet<string>();
        for (int i = 0; i < 70; i++)
        {
            Frame();
            seen.Add(shown.Text);
        }
        Assert.Equal(new[] { "abcd", "abcd" + TextInputField.Caret }, seen.OrderBy(s => s.Length));
        Tap(Elsewhere);
        Frames(40);
        Assert.Equal("abcd", shown.Text);
    }

    [Fact]
    public void A_text_set_from_code_tells_the_listeners_unless_asked_not_to()
    {
        field.Text = "Mira";
        Assert.True(field.SetTextWithoutNotify("Ode"));
        // The text is already "Ode", so nothing changes and the result is false.
        Assert.False(field.SetTextWithoutNotify("Ode"));
        Assert.Equal(new[] { "Mira" }, changes);
        // The label and the placeholder follow at once, with no frame run and no focus.
        Assert.Equal("Ode", shown.Text);
        Assert.False(placeholder.gameObject.ActiveSelf);
    }
}
