using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// What the door, stone, bed, magic lamp and lamp master templates hold beyond every item's picture: the sprite
/// HP bars, the sleeping hero on the bed, the lamp's price bars and labels, the lamp master's count, and the
/// door's authored damage reductions.
/// </summary>
internal static class RoomItemKindTemplates
{
    public const string BarSprite = "white";
    public static readonly Color BarBackColor = new(0.08f, 0.06f, 0.06f, 0.85f);
    public static readonly Color HpColor = new(0.35f, 0.9f, 0.35f);
    public static readonly Color StoneHpColor = new(0.6f, 0.75f, 0.95f);
    public static readonly Color GoldColor = new(1f, 0.8f, 0.2f);
    public static readonly Color EnergyColor = new(0.35f, 0.8f, 1f);
    public static readonly Color LampMasterColor = new(0.85f, 0.55f, 1f);
    const float BarWidth = 0.8f;
    const float BarHeight = 0.12f;
    const float BarFrame = 0.03f;
    const float PriceFontSize = 0.16f;
    const float CountFontSize = 0.16f;
    /// <summary>Bars and labels draw over the item's picture.</summary>
    const int BarOrder = RoomItemTemplates.ItemOrder + 2;
    static readonly Vector3 HpBarOffset = new(0f, 0.5f, 0f);
    // The price bars and the lamp master's count stay inside the item's own cell, over the lower part of its
    // picture, so that no neighbouring item covers them.
    static readonly Vector3 UpperBarOffset = new(0f, -0.22f, 0f);
    static readonly Vector3 LowerBarOffset = new(0f, -0.38f, 0f);
    static readonly Vector3 CaptionOffset = new(0f, 0.38f, 0f);
    static readonly Vector2 SleeperSize = new(0.7f, 0.7f);
    public static readonly Color MirrorColor = new(0.7f, 0.95f, 1f, 0.9f);
    static readonly Vector3 MirrorLineStart = new(0f, 0.2f, 0f);
    const float MirrorArrowDistance = 0.4f;
    static readonly Vector2 MirrorArrowSize = new(0.18f, 0.18f);
    const float MirrorLineWidth = 0.06f;
    const float MirrorLineOffset = 0.05f;
    // The fire button sits a little nearer the camera than the item's own pick box.
    static readonly Vector3 MirrorButtonSize = new(0.9f, 0.3f, 0.2f);
    static readonly Vector3 MirrorButtonCentre = new(0f, 0f, -0.15f);

    /// <summary>The reductions of every door: a tenth of each hit, and more in the match's first minute.</summary>
    public const float DoorDamageReduction = 0.1f;
    public const float DoorEarlyDamageReduction = 0.3f;
    public const string LampMasterCaption = "free in";

    /// <summary>Adds the kind's own parts to an item template under construction.</summary>
    public static void decorate(GameObject root, RoomItem item)
    {
        switch (item)
        {
            case RoomItemDoor door:
                door.damageReduction = DoorDamageReduction;
                door.earlyDamageReduction = DoorEarlyDamageReduction;
                door.hpBar = bar(root.Transform, "HpBar", HpBarOffset, HpColor);
                door.hpBar.gameObject.SetActive(false);
                break;
            case RoomItemFridge stone:
                stone.hpBar = bar(root.Transform, "HpBar", HpBarOffset, StoneHpColor);
                stone.hpBar.gameObject.SetActive(false);
                break;
            case RoomItemBed bed:
                var sleeper = new GameObject("FakeSpritePlayer", root.Transform);
                var sleeping = sleeper.AddComponent<SpriteRenderer>();
                sleeping.DrawMode = SpriteDrawMode.Sliced;
                sleeping.Size = SleeperSize;
                sleeping.SortingOrder = RoomItemTemplates.ItemOrder + 1;
                bed.fakeSpritePlayer = sleeping;
                sleeper.SetActive(false);
                break;
            case RoomItemMagicLamp lamp:
                decorateLamp(root.Transform, lamp);
                break;
            case RoomItemMirror mirror:
                decorateMirror(root.Transform, mirror);
                break;
            case RoomLampMaster master:
                master.progressBarAutoSpawnItem = bar(root.Transform, "ProgressBarAutoSpawnItem", LowerBarOffset, LampMasterColor);
                master.textFill = label(root.Transform, "TextFill", LowerBarOffset, CountFontSize);
                master.textMaxFullFill = label(root.Transform, "TextMaxFullFill", CaptionOffset, CountFontSize);
                master.textMaxFullFill.Text = LampMasterCaption;
                break;
        }
    }

    /// <summary>The mirror's line start, its pointer, its pool of lines and its cooldown bar, which is its fire button.</summary>
    static void decorateMirror(Transform root, RoomItemMirror mirror)
    {
        var start = new GameObject("StartPointOfLine", root);
        start.Transform.LocalPosition = MirrorLineStart;
        mirror.startPointOfLine = start.Transform;
        var pointer = new GameObject("MirrorDir", root);
        var arrow = new GameObject("Arrow", pointer.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, MirrorArrowDistance, 0f);
        RoomTemplates.sized(arrow.AddComponent<SpriteRenderer>(), "triangle", MirrorArrowSize, BarOrder);
        mirror.mirrorDir = pointer.Transform;
        var pool = new GameObject("LinePooler", root).AddComponent<ObjectPooler>();
        pool.setTemplate(mirrorLine);
        mirror.linePooler = pool;
        var cooldown = bar(root, "ProgressBarCoolDown", HpBarOffset, MirrorColor);
        cooldown.gameObject.Layer = CollisionLayers.Pick;
        var pick = cooldown.gameObject.AddComponent<BoxCollider3D>();
        pick.Size = MirrorButtonSize;
        pick.Center = HpBarOffset + MirrorButtonCentre;
        cooldown.gameObject.AddComponent<ButtonMirrorFire>().mirror = mirror;
        cooldown.gameObject.SetActive(false);
        mirror.progressBarCoolDown = cooldown;
    }

    /// <summary>A mirror's line: a thin dashed beam that scrolls.</summary>
    public static readonly Template mirrorLine = new("MirrorLine", static root =>
    {
        var renderer = root.AddComponent<LineRenderer>();
        renderer.Width = MirrorLineWidth;
        renderer.Color = MirrorColor;
        renderer.Sprite = BarSprite;
        renderer.SortingOrder = BarOrder + 3;
        var line = root.AddComponent<MirrorLine>();
        line.line = renderer;
        line.offset = MirrorLineOffset;
    });

    static void decorateLamp(Transform root, RoomItemMagicLamp lamp)
    {
        var goldOnly = new GameObject("GoldBarContainer", root);
        lamp.goldBarContainer = goldOnly;
        lamp.goldBarProgress = bar(goldOnly.Transform, "GoldBarProgress", LowerBarOffset, GoldColor);
        lamp.goldRequiredText = label(goldOnly.Transform, "GoldRequiredText", LowerBarOffset, PriceFontSize);

        var both = new GameObject("GoldBarAndEnergyBarContainer", root);
        lamp.goldBarAndEnergyBarContainer = both;
        var energyOffset = LowerBarOffset;
        var twoFill = new GameObject("EneryGoldprogressBar", both.Transform).AddComponent<HpBarNcUpdate>();
        twoFill.maxWidth = BarWidth;
        back(twoFill.transform, UpperBarOffset);
        back(twoFill.transform, energyOffset);
        twoFill.barFillGold = fill(twoFill.transform, UpperBarOffset, GoldColor);
        twoFill.barFilEnergy = fill(twoFill.transform, energyOffset, EnergyColor);
        lamp.eneryGoldprogressBar = twoFill;
        lamp.textGold = label(both.Transform, "TextGold", UpperBarOffset, PriceFontSize);
        lamp.textEnery = label(both.Transform, "TextEnery", energyOffset, PriceFontSize);
        // Nothing shows before the lamp has an owner and prices to show.
        goldOnly.SetActive(false);
        both.SetActive(false);
    }

    /// <summary>A bar of the item's width: a dark back and a fill that grows from the left end.</summary>
    static HpBarNc bar(Transform parent, string name, Vector3 offset, Color color)
    {
        var hpBar = new GameObject(name, parent).AddComponent<HpBarNc>();
        hpBar.maxWidth = BarWidth;
        back(hpBar.transform, offset);
        hpBar.barFill = fill(hpBar.transform, offset, color);
        return hpBar;
    }

    static void back(Transform parent, Vector3 offset)
    {
        var go = new GameObject("Back", parent);
        go.Transform.LocalPosition = offset;
        var r = go.AddComponent<SpriteRenderer>();
        RoomTemplates.sized(r, BarSprite, new Vector2(BarWidth + BarFrame, BarHeight + BarFrame), BarOrder);
        r.Color = BarBackColor;
    }

    static SpriteRenderer fill(Transform parent, Vector3 offset, Color color)
    {
        var go = new GameObject("Fill", parent);
        go.Transform.LocalPosition = offset - new Vector3(BarWidth * 0.5f, 0f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        RoomTemplates.sized(r, BarSprite, new Vector2(BarWidth, BarHeight), BarOrder + 1);
        r.Pivot = new Vector2(0f, 0.5f);
        r.Color = color;
        return r;
    }

    static WorldText label(Transform parent, string name, Vector3 offset, float fontSize)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = offset;
        var text = go.AddComponent<WorldText>();
        text.FontSize = fontSize;
        text.SortingOrder = BarOrder + 2;
        return text;
    }
}
