using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The UI of one engine: lays the screen canvases over the screen, answers the pointer with the topmost raycast
/// target (the first hit source the pointer dispatcher asks), runs the graphics' cross-fades (tween phase) and
/// rebuilds layouts before drawing. It attaches itself to the engine the first time a canvas or a fade needs it.
/// </summary>
public sealed class UiSystem : IInputProcessor, IPointerHitSource, IFrameSystem
{
    readonly GameEngine engine;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> drawOrder = new();
    readonly LiveList<Graphic> fades = new(32);
    readonly LiveList<Behaviour> layoutControllers = new(16);
    readonly PointerDispatcher pointer;
    int enableSequence;
    // What every layout read when they were last done: a change of measurer, font or sprite sizes redoes them all.
    ITextMeasurer? laidOutWith;
    int laidOutGeneration;
    ISpriteSizeSource? laidOutSprites;
    int laidOutCatalogue = -1;

    UiSystem(GameEngine engine)
    {
        this.engine = engine;
        pointer = PointerDispatcher.Of(engine);
        pointer.AddHitSource(this);
        SpriteSizes = new CatalogueSpriteSizes(RenderWorld.Of(engine).Catalogue);
        engine.AddInputProcessor(this);
        engine.AddSystem(FramePhase.Tweens, this);
        engine.AddSystem(FramePhase.PreRender, this);
    }

    public static UiSystem Of(GameEngine engine) => engine.GetService(static e => new UiSystem(e));

    public GameEngine Engine => engine;

    /// <summary>Canvases are fitted to the screen before the pointer dispatcher hit-tests them.</summary>
    public int InputOrder => -1;

    public int HitOrder => PointerDispatcher.UiHitOrder;

    /// <summary>Native sprite sizes, for <see cref="Image.SetNativeSize"/>; by default the world's sprite catalogue.</summary>
    public ISpriteSizeSource? SpriteSizes { get; set; }

    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>How far (canvas units) a pressed pointer moves before a drag begins, on the UI and in the world.</summary>
    public float DragThreshold { get => pointer.DragThreshold; set => pointer.DragThreshold = value; }

    public PointerEventData Pointer => pointer.Data;

    /// <summary>A raycast target of the UI is under the pointer: the world should not take this touch.</summary>
    public bool IsPointerOverUi => pointer.Data.Hovered != null && ReferenceEquals(pointer.HoveredSource, this);

    /// <summary>The UI holds a press: the world should leave the pointer alone until it is released.</summary>
    public bool HasPointerCapture => pointer.IsPressing && ReferenceEquals(pointer.PressSource, this) &&
                                     (pointer.Data.PointerPress != null || pointer.Data.PointerDrag != null);

    /// <summary>The selectable chosen by the last press, if any.</summary>
    public GameObject? Selected => pointer.Selected;

    /// <summary>Screen canvases in drawing order, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            RefreshDrawOrder();
            return drawOrder;
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.enableSequence = ++enableSequence;
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        if (canvas.IsRootCanvas) FitToScreen(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddFade(Graphic graphic) => fades.Add(graphic);

    internal void AddLayoutController(Behaviour controller)
    {
        if (!layoutControllers.Contains(controller))
        {
            layoutControllers.Add(controller);
            CountOn(controller, 1);
        }
        RectTransform.MarkLayoutDirty(controller.Owner?.Transform);
    }

    internal void RemoveLayoutController(Behaviour controller)
    {
        if (layoutControllers.Remove(controller)) CountOn(controller, -1);
    }

    static void CountOn(Behaviour controller, int change)
    {
        if (controller.Owner?.Transform is not RectTransform rt) return;
        rt.layoutControllers += change;
        if (controller is LayoutGroup) rt.layoutGroups += change;
    }

    internal void Select(GameObject? go) => pointer.SetSelected(go);

    public void ProcessInput(InputState input) => RefreshDrawOrder();

    GameObject? IPointerHitSource.HitTest(Vector2 canvasPoint) => RaycastInOrder(canvasPoint);

    public void RunFrame(FramePhase phase)
    {
        if (phase == FramePhase.Tweens) AdvanceFades();
        else if (phase == FramePhase.PreRender)
        {
            RefreshDrawOrder();
            RebuildLayouts();
        }
    }

    /// <summary>The topmost raycast target at a canvas point: canvases from the top, each tree from its last child.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        RefreshDrawOrder();
        return RaycastInOrder(point);
    }

    GameObject? RaycastInOrder(Vector2 point)
    {
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            if (!drawOrder[i].isActiveAndEnabled) continue;
            var hit = RaycastTree(drawOrder[i].transform, point);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? RaycastTree(Transform t, Vector2 point)
    {
        var go = t.gameObject;
        if (!go.ActiveInHierarchy) return null;
        Graphic? target = null;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case CanvasGroup g when g.isActiveAndEnabled && !g.BlocksRaycasts: return null;
                case RectMask m when m.isActiveAndEnabled && !m.Contains(point): return null;
                case Graphic gr when target == null && gr.isActiveAndEnabled && gr.RaycastTarget: target = gr; break;
            }
        }
        for (int c = t.ChildCount - 1; c >= 0; c--)
        {
            var hit = RaycastTree(t.GetChild(c), point);
            if (hit != null) return hit;
        }
        return target != null && target.rectTransform != null && target.rectTransform.ContainsWorldPoint(point) ? go : null;
    }

    void RefreshDrawOrder()
    {
        drawOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.IsRootCanvas) continue;
            FitToScreen(c);
            // Insertion sort: by sorting order, then by when it was switched on.
            int at = drawOrder.Count;
            while (at > 0 && Before(c, drawOrder[at - 1])) at--;
            drawOrder.Insert(at, c);
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.enableSequence < b.enableSequence);

    /// <summary>Spans a screen canvas over the screen (centre in the middle of the canvas units).</summary>
    void FitToScreen(Canvas canvas)
    {
        var rt = canvas.rectTransform;
        if (rt == null) return;
        var (scale, size) = Canvas.ScreenCanvas(engine.App.ScreenWidth, engine.App.ScreenHeight);
        canvas.ScaleFactor = scale;
        var half = new Vector2(0.5f, 0.5f);
        if (rt.AnchorMin != half || rt.AnchorMax != half || rt.Pivot != half || rt.SizeDelta != size)
            rt.SetLayout(half, half, half, size, rt.AnchoredPosition);
        var centre = new Vector3(size * 0.5f, rt.Position.Z);
        if (rt.Position != centre) rt.Position = centre;
        if (rt.LocalScale != Vector3.One) rt.LocalScale = Vector3.One;
        if (rt.LocalEulerAngles != Vector3.Zero) rt.LocalEulerAngles = Vector3.Zero;
    }

    void AdvanceFades()
    {
        var time = engine.Time;
        fades.BeginWalk();
        try
        {
            for (int i = 0; i < fades.SlotCount; i++)
            {
                var g = fades[i];
                if (g == null) continue;
                if (g.IsAlive() && g.AdvanceFade(time.DeltaTime, time.UnscaledDeltaTime)) continue;
                g.fading = false;
                g.inFadeList = false;
                fades.Remove(g);
            }
        }
        finally { fades.EndWalk(); }
    }

    /// <summary>Lays out again, from the top, each layout under which something it reads changed since its last rebuild.</summary>
    void RebuildLayouts()
    {
        bool all = LayoutInputsChanged();
        layoutControllers.BeginWalk();
        try
        {
            for (int i = 0; i < layoutControllers.SlotCount; i++)
            {
                var c = layoutControllers[i];
                if (c == null || !c.isActiveAndEnabled || c.rectTransform is not { } rt) continue;
                // Most frames nothing is dirty: that is asked before the component lookups below.
                if (!rt.layoutDirty && !all) continue;
                // Groups lay out their children; start only where no group above does it already.
                if (rt.ParentRect?.gameObject.GetComponent<LayoutGroup>() is { isActiveAndEnabled: true }) continue;
                // A fitter beside a group is laid out by the group's own rebuild.
                if (c is ContentSizeFitter && c.GetComponent<LayoutGroup>() is { isActiveAndEnabled: true }) continue;
                // Cleared first: what the rebuild itself changes marks the rect again, and the next frame looks again.
                rt.ClearLayoutDirty();
                UiLayout.Rebuild(rt);
            }
        }
        finally { layoutControllers.EndWalk(); }
    }

    bool LayoutInputsChanged()
    {
        var measurer = TextMeasurer;
        var sprites = SpriteSizes;
        int catalogue = sprites is CatalogueSpriteSizes c ? c.Version : 0;
        if (ReferenceEquals(measurer, laidOutWith) && measurer.Generation == laidOutGeneration &&
            ReferenceEquals(sprites, laidOutSprites) && catalogue == laidOutCatalogue) return false;
        laidOutWith = measurer;
        laidOutGeneration = measurer.Generation;
        laidOutSprites = sprites;
        laidOutCatalogue = catalogue;
        return true;
    }
}

/// <summary>Native sizes of the sprites the catalogue defines (in pixels, which are canvas units).</summary>
internal sealed class CatalogueSpriteSizes : ISpriteSizeSource
{
    readonly SpriteCatalogue catalogue;

    public CatalogueSpriteSizes(SpriteCatalogue catalogue) => this.catalogue = catalogue;

    public int Version => catalogue.Version;

    public bool TryGetSpriteSize(string spriteId, out Vector2 size)
    {
        size = catalogue.TryGet(spriteId, out var d) ? d.NativeSize : Vector2.Zero;
        return size != Vector2.Zero;
    }
}
