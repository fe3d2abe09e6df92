/*
 * Builds one demonstration world and then keeps it moving. Build creates the objects on the given
 * engine and hands those that change over time (the skeletons, the line and two number templates)
 * to a ShowcaseDriver. After that, the driver's OnUpdate starts attacks, scrolls the line and
 * spawns numbers from its own clock. Sorting layers are defined first because the burst and Item
 * refer to them by name.
 */
using System.Numerics;
using Varne.Engine;
using Color = Varne.Engine.Color;

namespace Varne.Desktop;

/// <summary>
/// Temporary, behind --debug-presentation, until the match scene shows these itself: one world with skeletons
/// going idle, attack, idle (one with the hit tint), a particle burst, a scrolling dashed line, two grouped items,
/// floating numbers, a gradient text and a skeleton drawn as a UI graphic.
/// </summary>
internal static class PresentationShowcase
{
    public const string Option = "--debug-presentation";

    public static void Build(GameEngine engine)
    {
        // The objects below are constructed without naming an engine, so this one has to be
        // current first.
        engine.MakeCurrent();
        var world = RenderWorld.Of(engine);
        world.SortingLayers.Define("Back", SortingLayers.Default, "Front");
        var cameraObject = new GameObject("Camera") { Tag = RenderWorld.MainCameraTag };
        cameraObject.AddComponent<Camera2D>().OrthographicSize = 5f;

        // Shared by the three heroes and the UI graphic. Its animation and skin names must match
        // the strings used further down and in OnUpdate.
        var hero = new SkeletonData("hero") { Size = new Vector2(1.1f, 1.5f) }
            .AddAnimation("idle", 1.2f).AddAnimation("attack", 0.5f).AddSkin("day", "hexagon").AddSkin("night", "star");
        var driver = new GameObject("Showcase").AddComponent<ShowcaseDriver>();
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Hero" + i);
            go.Transform.Position = new Vector3(-1.8f + i * 1.8f, 1.2f, 0f);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = hero;
            skeleton.AnimationState.SetAnimation(0, "idle", true);
            driver.heroes[i] = skeleton;
        }
        driver.heroes[2].Skeleton.SetSkin("night");
        driver.heroes[2].MeshRenderer!.Material.SetColor(Material.TintColor, new Color(1f, 0.251f, 0.251f));

        var burst = new GameObject("Burst");
        burst.Transform.Position = new Vector3(1.4f, -1.1f, 0f);
        var fx = burst.AddComponent<ParticleEmitter>();
        fx.Burst = 30;
        fx.Loop = true;
        fx.Duration = 0.7f;
        fx.RatePerSecond = 25f;
        fx.StartColor = new Color(1f, 0.75f, 0.3f);
        fx.EndColor = new Color(1f, 0.2f, 0.1f, 0f);
        fx.StartSize = 0.3f;
        fx.SortingLayerName = "Front";

        var line = new GameObject("MirrorLine").AddComponent<LineRenderer>();
        line.Sprite = "white";
        line.Width = 0.08f;
        line.Color = new Color(0.6f, 0.85f, 1f);
        line.SetPositions(new[] { new Vector3(-2.6f, -2.6f, 0f), new Vector3(2.6f, -2.1f, 0f) });
        // Set after SetPositions because the length comes from those points: about 5.22 units,
        // giving a scale of about 1.74. Dividing by a fixed 3 keeps the pattern's density the same
        // if the end points move.
        line.Material.TextureScale = new Vector2(line.WorldLength / 3f, 1f);
        driver.line = line;

        Item("Lamp", new Vector3(-1.7f, -1.0f, 0f), new Color(0.9f, 0.7f, 0.2f), 1);
        Item("Bed", new Vector3(-1.1f, -1.3f, 0f), new Color(0.4f, 0.6f, 0.95f), 2);

        driver.damage = new DamageNumberTemplate("Damage") { Color = new Color(1f, 0.95f, 0.6f), FontSize = 0.35f, Rise = 1.2f, Lifetime = 1.6f };
        driver.door = new DamageNumberTemplate("Door") { Color = new Color(1f, 0.35f, 0.3f), FontSize = 0.45f, Lifetime = 1.6f };
        DamageNumbers.Of(engine).PoolParent = new GameObject("Numbers").Transform;

        var title = new GameObject("Title").AddComponent<WorldText>();
        title.transform.Position = new Vector3(0f, 3.9f, 0f);
        title.FontSize = 0.6f;
        title.Text = "Presentation";
        title.SetGradient(new ColorGradient(new Color(1f, 0.4f, 0.4f), new Color(0.4f, 0.6f, 1f), new Color(1f, 0.9f, 0.3f), new Color(0.4f, 1f, 0.6f)));

        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var preview = GameObject.CreateUi("Preview", canvas.Transform);
        preview.RectTransform!.SizeDelta = new Vector2(260f, 300f);
        preview.RectTransform.AnchoredPosition = new Vector2(0f, -700f);
        var graphic = preview.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = hero;
        graphic.AnimationState.SetAnimation(0, "attack", true);
    }

    /// <summary>An item's sorting group: its body in front, its shadow behind, drawn together at the group's order.</summary>
    static void Item(string name, Vector3 at, Color color, int order)
    {
        var group = new GameObject(name).AddComponent<SortingGroup>();
        group.SortingOrder = order;
        group.transform.Position = at;
        var shadow = new GameObject("Shadow", group.transform).AddComponent<SpriteRenderer>();
        shadow.Sprite = "circle";
        shadow.Color = new Color(0f, 0f, 0f, 0.5f);
        shadow.SortingLayerName = "Back";
        // Local to the group, so the shadow keeps its offset wherever the item stands.
        shadow.transform.LocalPosition = new Vector3(0.12f, -0.12f, 0f);
        var body = new GameObject("Body", group.transform).AddComponent<SpriteRenderer>();
        body.Sprite = "rounded";
        body.Color = color;
        body.SortingLayerName = "Front";
    }

    /// <summary>
    /// Build fills the heroes and the null! fields after adding this component; all must be set
    /// before the first OnUpdate, which uses them unchecked.
    /// </summary>
    sealed class ShowcaseDriver : Behaviour
    {
        public readonly SkeletonAnimation[] heroes = new SkeletonAnimation[3];
        public LineRenderer line = null!;
        public DamageNumberTemplate damage = null!, door = null!;
        /// <summary>
        /// In seconds; nextNumber starts at zero, so the first update already spawns a number.
        /// </summary>
        float clock, nextNumber;
        int attacks, numbers;

        protected override void OnUpdate()
        {
            float dt = Time.DeltaTime;
            clock += dt;
            // Heroes attack one after another, each falling back to its idle.
            if (clock > 0.8f * (attacks + 1))
            {
                // Attack n, counted from zero, is due once the clock passes 0.8 * (n + 1): heroes
                // 0, 1 and 2 at 0.8, 1.6 and 2.4, then hero 0 again at 3.2. An update starts at
                // most one, so after a long frame overdue attacks follow on the next updates.
                var state = heroes[attacks % heroes.Length].AnimationState;
                state.SetAnimation(0, "attack", false);
                state.AddAnimation(0, "idle", true, 0f);
                attacks++;
            }
            line.SharedMaterial.TextureOffset -= new Vector2(8f * dt, 0f);
            // Only number spawning may follow this return; work needed every frame belongs above
            // it.
            if (clock < nextNumber) return;
            // Counted from the current clock, so a late frame delays later numbers instead of
            // bunching them.
            nextNumber = clock + 0.25f;
            var target = heroes[numbers % heroes.Length].transform;
            // The remainder picks both hero and kind: counts 0 and 1 show 120 and 127 over heroes
            // 0 and 1, count 2 shows -50 at a fixed point, count 3 shows 141 over hero 0.
            if (numbers % 3 == 2) door.Spawn(new Vector3(1.4f, -0.2f, 0f), -50L);
            else damage.Spawn(target.Position + new Vector3(0f, 1.6f, 0f), 120 + numbers * 7, target);
            numbers++;
        }
    }
}
