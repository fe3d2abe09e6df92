using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The world page: the campaign map on the left with its stages along a winding path, each with its chest of
/// diamonds; a free column on the right for the wave reward ladder; the stage and survival buttons at the foot.
/// </summary>
internal static class WorldPageTemplates
{
    public const string TextSelectStage = "Stages";
    public const string TextSelectPlayMode = "Survival";
    public const string TextLocked = "Locked";
    /// <summary>The column the wave reward ladder fills.</summary>
    public const string LadderSlotName = "WaveRewardSlot";

    static readonly Vector2 SectionSize = new(520f, 980f);
    static readonly Vector2 SectionPosition = new(-270f, -150f);
    static readonly Vector2 LadderSlotSize = new(500f, 980f);
    static readonly Vector2 LadderSlotPosition = new(270f, -150f);
    /// <summary>On the page bar, below the toast's place, so a message never covers a caption.</summary>
    static readonly Vector2 ButtonSize = new(480f, 96f);
    const float ButtonY = -700f;
    /// <summary>The path winds from the section's foot (stage 1) to its head, swinging out to one side at each stage.</summary>
    const float PathBottom = -440f, PathTop = 300f, PathSwing = 130f;
    const int SamplesPerStage = 8;
    const float DotSpacing = 26f;
    static readonly Vector2 NodeSize = new(100f, 100f);
    static readonly Vector2 ChestSize = new(54f, 54f);
    /// <summary>Beside its node, on the outer side of the path.</summary>
    const float ChestOffsetX = 88f;

    static readonly Color DotColor = new(0.55f, 0.5f, 0.62f, 0.7f);
    static readonly Color LockedColor = new(0.32f, 0.32f, 0.38f, 1f);
    static readonly Color NowColor = new(0.95f, 0.75f, 0.3f, 1f);
    static readonly Color PassedColor = new(0.35f, 0.7f, 0.45f, 1f);
    static readonly Color SelectedColor = new(1f, 1f, 1f, 0.35f);
    static readonly Color ChestLockedColor = new(0.3f, 0.28f, 0.34f, 1f);
    static readonly Color ChestReadyColor = new(0.95f, 0.7f, 0.25f, 1f);
    static readonly Color ChestClaimedColor = new(0.4f, 0.36f, 0.3f, 0.6f);
    static readonly Color LockTextColor = new(0.9f, 0.45f, 0.4f, 1f);

    /// <summary>Builds the page's content and returns the ladder's column.</summary>
    public static Transform build(Transform page, PageWorld world)
    {
        // The page bar names the page; its top holds the offers' row.
        page.Find("TextPageTitle")?.gameObject.SetActive(false);
        var maps = StageProgressMeta.listStageMap;
        // One map section for now: the campaign has a single map.
        if (maps.Count > 0) world.listStageMap.Add(buildSection(page, Math.Max(0, maps[0].stageCount)));
        var slot = UiKit.rect(LadderSlotName, page, LadderSlotSize, LadderSlotPosition);
        entrance<UiButtonSelectStage>(page, "UiButtonSelectStage", TextSelectStage, -270f, e => e.onClick);
        entrance<UiButtonSelectPlayMode>(page, "UiButtonSelectPlayMode", TextSelectPlayMode, 270f, e => e.onClick);
        return slot.Transform;
    }

    static void entrance<T>(Transform page, string name, string caption, float x, Func<T, Action> click) where T : Behaviour, new()
    {
        var go = UiKit.rect(name, page, ButtonSize, new Vector2(x, ButtonY));
        var entrance = go.AddComponent<T>();
        var button = go.AddComponent<ButtonText>();
        button.TargetGraphic = UiKit.image(go, UiKit.ButtonColor);
        button.m_Text = UiKit.label(go.Transform, "Caption", caption, 52f, ButtonSize, Vector2.Zero);
        button.OnClick.AddListener(click(entrance));
    }

    static ILvStageMap buildSection(Transform page, int stageCount)
    {
        var go = UiKit.rect(nameof(ILvStageMap), page, SectionSize, SectionPosition);
        var section = go.AddComponent<ILvStageMap>();
        var t = go.Transform;
        // Right of the page's top-left corner, which holds the one-time pack's entrance.
        section.textChapter = UiKit.label(t, "TextChapter", "", 34f, new Vector2(340f, 50f), new Vector2(120f, 455f));
        section.textMapName = UiKit.label(t, "TextMapName", "", 46f, new Vector2(340f, 60f), new Vector2(120f, 408f));
        // A swing per stage, each the same length, so stage i lies at share i / (count − 1) on the outermost point.
        int swings = Math.Max(1, stageCount - 1);
        int samples = swings * SamplesPerStage;
        for (int k = 0; k <= samples; k++)
        {
            float s = k / (float)samples;
            section.pathPoints.Add(new Vector2(-PathSwing * MathF.Cos(MathF.PI * s * swings), PathBottom + s * (PathTop - PathBottom)));
        }
        var path = GameObject.CreateUi("Path", t);
        float length = section.pathLength;
        for (float d = 0f; d <= length; d += DotSpacing)
        {
            var dot = UiKit.rect("Dot", path.Transform, new Vector2(12f, 12f), section.pointAt(d / length));
            var image = UiKit.image(dot, DotColor);
            image.Sprite = "circle";
            image.RaycastTarget = false;
        }
        for (int i = 0; i < stageCount; i++)
            section.listNodeStage.Add(buildNode(t, section.pointAt(stageCount == 1 ? 0f : i / (float)(stageCount - 1))));
        return section;
    }

    static ILvNodeStage buildNode(Transform parent, Vector2 position)
    {
        var go = UiKit.rect(nameof(ILvNodeStage), parent, NodeSize, position);
        var node = go.AddComponent<ILvNodeStage>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, Color.Clear);
        button.OnClick.AddListener(node.onClick);
        var t = go.Transform;

        node.markerSelected = circle(t, "MarkerSelected", NodeSize * 1.3f, Vector2.Zero, SelectedColor);
        node.markerSelected.SetActive(false);
        var status = new GameObject("NodeStageStatus", t).AddComponent<ItemNode3>();
        status.item1 = circle(t, "StateLocked", NodeSize, Vector2.Zero, LockedColor);
        status.item2 = circle(t, "StateNow", NodeSize, Vector2.Zero, NowColor);
        status.item3 = circle(t, "StatePassed", NodeSize, Vector2.Zero, PassedColor);
        node.nodeStageStatus = status;
        node.textStage = UiKit.label(t, "TextStage", "", 46f, NodeSize, Vector2.Zero);

        node.markerCleared = shape(t, "MarkerCleared", "star", new Vector2(40f, 40f), new Vector2(-38f, 38f), Color.White);
        var locked = UiKit.label(t, "MarkerLocked", TextLocked, 22f, new Vector2(110f, 30f), new Vector2(0f, -64f));
        locked.Color = LockTextColor;
        node.markerLocked = locked.gameObject;
        var here = shape(t, "MarkerPositioning", "triangle", new Vector2(40f, 32f), new Vector2(0f, 70f), NowColor);
        here.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        node.markerPositioning = here;

        var chestAt = new Vector2(position.X < 0f ? -ChestOffsetX : ChestOffsetX, 0f);
        var chest = new GameObject("NodeRewardChest", t).AddComponent<ItemNode3>();
        chest.item1 = shape(t, "ChestLocked", "rounded", ChestSize, chestAt, ChestLockedColor);
        var ready = shape(t, "ChestReady", "rounded", ChestSize, chestAt, ChestReadyColor);
        var claim = ready.AddComponent<Button>();
        claim.TargetGraphic = ready.GetComponent<Image>();
        ready.GetComponent<Image>()!.RaycastTarget = true;
        claim.OnClick.AddListener(node.onClickToClaimReward);
        chest.item2 = ready;
        chest.item3 = shape(t, "ChestClaimed", "rounded", ChestSize, chestAt, ChestClaimedColor);
        node.nodeRewardChest = chest;
        node.textRewardValue = UiKit.label(t, "TextRewardValue", "", 24f, new Vector2(90f, 30f), chestAt + new Vector2(0f, -42f));
        return node;
    }

    static GameObject circle(Transform parent, string name, Vector2 size, Vector2 position, Color color) =>
        shape(parent, name, "circle", size, position, color);

    static GameObject shape(Transform parent, string name, string sprite, Vector2 size, Vector2 position, Color color)
    {
        var go = UiKit.rect(name, parent, size, position);
        var image = UiKit.image(go, color);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return go;
    }
}
