using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The engine's small immediate-mode GUI, for tool screens: each frame every registered drawer lays out its
/// labels, buttons and scroll views again, in window pixels from the top left, and the host draws what the pass
/// recorded, clipped to each scroll view, under the canvases. The pointer acts as one touch (y from the bottom);
/// the wheel moves it like a drag; a canvas under the pointer takes it. Nothing in the pass allocates once its
/// lists have grown.
/// </summary>
public sealed class ImmediateGui : IFrameSystem
{
    /// <summary>Pixels a touch may wander between press and release and still click.</summary>
    public const float ClickSlop = 12f;
    /// <summary>The touch movement of one wheel notch.</summary>
    public const float WheelPixels = 60f;
    const int MaxDepth = 8;

    readonly GameEngine engine;
    readonly List<IGuiDrawer> drawers = new();
    readonly List<GuiCommand> commands = new(128);
    readonly Vector2[] offsets = new Vector2[MaxDepth];
    readonly Rect[] clips = new Rect[MaxDepth];
    int depth;

    Vector2 fedPosition;
    bool fedHeld, fedPressed, fedReleased;
    float fedWheel;

    Vector2 pointer, pressAt;
    bool held, pressedNow, releasedNow;
    int touchCount;
    GuiTouch touch;

    ImmediateGui(GameEngine engine)
    {
        this.engine = engine;
        engine.AddSystem(FramePhase.Input, this);
        engine.AddSystem(FramePhase.PreRender, this);
    }

    public static ImmediateGui Of(GameEngine engine) => engine.GetService(static e => new ImmediateGui(e));

    /// <summary>The window's size in pixels.</summary>
    public int ScreenWidth => engine.App.ScreenWidth;
    public int ScreenHeight => engine.App.ScreenHeight;

    /// <summary>What the last pass drew, in drawing order.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    public int TouchCount => touchCount;

    public GuiTouch GetTouch(int index) =>
        index == 0 && touchCount > 0 ? touch : throw new ArgumentOutOfRangeException(nameof(index), index, "There is no such touch.");

    public void Add(IGuiDrawer drawer)
    {
        if (!drawers.Contains(drawer)) drawers.Add(drawer);
    }

    public void Remove(IGuiDrawer drawer) => drawers.Remove(drawer);

    /// <summary>
    /// Host side: the pointer in window pixels from the top left, the button's state with the edges seen since the
    /// last frame, and the wheel's notches (up is positive).
    /// </summary>
    public void FeedPointer(Vector2 windowPosition, bool isHeld, bool pressedSinceLast, bool releasedSinceLast, float wheel = 0f)
    {
        fedPosition = windowPosition;
        if (pressedSinceLast || (isHeld && !fedHeld)) fedPressed = true;
        if (releasedSinceLast || (!isHeld && fedHeld)) fedReleased = true;
        fedHeld = isHeld;
        fedWheel += wheel;
    }

    public void RunFrame(FramePhase phase)
    {
        if (phase == FramePhase.Input) Sample();
        else Pass();
    }

    void Sample()
    {
        var delta = fedPosition - pointer;
        pointer = fedPosition;
        pressedNow = fedPressed;
        releasedNow = fedReleased;
        held = fedHeld;
        float wheel = fedWheel;
        fedPressed = fedReleased = false;
        fedWheel = 0f;
        if (pressedNow) pressAt = pointer;
        // A canvas over the GUI (a dialog, an ad) takes the pointer: nothing under it is touched or clicked.
        var ui = engine.FindService<UiSystem>();
        if (ui != null && (ui.IsPointerOverUi || ui.HasPointerCapture))
        {
            pressedNow = releasedNow = held = false;
            pressAt = new Vector2(float.NaN);
            touchCount = 0;
            return;
        }

        var up = new Vector2(pointer.X, ScreenHeight - pointer.Y);
        var upDelta = new Vector2(delta.X, -delta.Y);
        touchCount = 1;
        if (pressedNow) touch = new GuiTouch(up, Vector2.Zero, TouchPhase.Began);
        else if (held) touch = new GuiTouch(up, upDelta, upDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        else if (releasedNow) touch = new GuiTouch(up, upDelta, TouchPhase.Ended);
        // Wheel up shows what lies above: the content moves down, as a finger drawing downwards moves it.
        else if (wheel != 0f) touch = new GuiTouch(up, new Vector2(0f, -wheel * WheelPixels), TouchPhase.Moved);
        else touchCount = 0;
    }

    void Pass()
    {
        commands.Clear();
        depth = 0;
        offsets[0] = Vector2.Zero;
        clips[0] = new Rect(0f, 0f, ScreenWidth, ScreenHeight);
        for (int i = 0; i < drawers.Count; i++)
        {
            try { drawers[i].OnGui(this); }
            catch (Exception e) { Log.Exception(e); }
            depth = 0;
        }
    }

    // ---- controls ----

    public void Label(Rect rect, string text, in GuiStyle style) =>
        commands.Add(new GuiCommand(GuiControl.Label, ToScreen(rect), text ?? "", style, clips[depth], false, false));

    /// <summary>Draws a button; true in the pass where a press that began on it is released on it.</summary>
    public bool Button(Rect rect, string text, in GuiStyle style)
    {
        var screen = ToScreen(rect);
        var clip = clips[depth];
        bool over = Inside(screen, clip, pointer);
        bool pressedHere = Inside(screen, clip, pressAt);
        commands.Add(new GuiCommand(GuiControl.Button, screen, text ?? "", style, clip, over, held && pressedHere));
        return releasedNow && over && pressedHere && Vector2.Distance(pointer, pressAt) <= ClickSlop;
    }

    /// <summary>
    /// Starts a scroll view: controls up to <see cref="EndScrollView"/> are placed in the content's coordinates,
    /// its top left at the view's, moved by the scroll position and clipped to the view. Returns the position kept
    /// within the content.
    /// </summary>
    public Vector2 BeginScrollView(Rect view, Vector2 scrollPosition, Rect content)
    {
        if (depth + 1 >= MaxDepth) throw new InvalidOperationException("Scroll views are nested too deep.");
        var scroll = new Vector2(
            Math.Clamp(scrollPosition.X, 0f, Math.Max(0f, content.Width - view.Width)),
            Math.Clamp(scrollPosition.Y, 0f, Math.Max(0f, content.Height - view.Height)));
        var screenView = ToScreen(view);
        var offset = new Vector2(screenView.X - content.X - scroll.X, screenView.Y - content.Y - scroll.Y);
        depth++;
        offsets[depth] = offset;
        clips[depth] = screenView.Intersection(clips[depth - 1]);
        return scroll;
    }

    public void EndScrollView()
    {
        if (depth == 0) throw new InvalidOperationException("No scroll view is open.");
        depth--;
    }

    Rect ToScreen(Rect r) => new(r.X + offsets[depth].X, r.Y + offsets[depth].Y, r.Width, r.Height);

    static bool Inside(Rect rect, Rect clip, Vector2 point) => rect.Contains(point) && clip.Contains(point);
}
