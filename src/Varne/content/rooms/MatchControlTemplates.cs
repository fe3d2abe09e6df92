using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The match's controls: the on-screen stick on the canvas, and under the game camera the drag surface behind
/// everything and the item drawer at the view's left edge with its four slots and its button.
/// </summary>
internal static class MatchControlTemplates
{
    public const string PanelSprite = "drawer/panel";
    public const string SlotSprite = "drawer/slot";
    public const string PlacableSprite = "drawer/placable";
    public const string UnplacableSprite = "drawer/unplacable";
    public const string ButtonSprite = "drawer/button";
    public const string StickBaseSprite = "stick/base";
    public const string StickHandleSprite = "stick/handle";

    public const int SlotCount = 4;
    const float SlotPitch = 1.3f;
    static readonly Vector2 SlotSize = new(1.1f, 1.1f);
    static readonly Vector2 PanelSize = new(1.5f, SlotCount * SlotPitch + 0.3f);
    /// <summary>The open panel reaches this far into the view from its left edge.</summary>
    const float PanelWidth = 1.5f;
    /// <summary>How much of the view's left edge the open drawer takes, in world units.</summary>
    public const float DrawerWidth = PanelWidth;
    static readonly Vector2 ButtonSize = new(0.6f, 0.9f);
    /// <summary>The drawer draws over the map's tiles; items parked in it, being items, draw over its slots.</summary>
    public const int DrawerOrder = 5;
    /// <summary>Far behind every pick box of the map, items and the drawer.</summary>
    const float DragReceiverDepth = 50f;
    const float StickRadius = 110f;

    public static void defineSprites(SpriteCatalogue catalogue)
    {
        catalogue.Define(new SpriteDefinition(PanelSprite, SpriteShape.RoundedRectangle, new Color(0.12f, 0.1f, 0.16f, 0.85f), "", PanelSize * 100f));
        catalogue.Define(new SpriteDefinition(SlotSprite, SpriteShape.RoundedRectangle, new Color(0.3f, 0.27f, 0.36f), "", SlotSize * 100f));
        catalogue.Define(new SpriteDefinition(PlacableSprite, SpriteShape.RoundedRectangle, new Color(0.35f, 0.95f, 0.4f, 0.6f), "", SlotSize * 100f, Picture: "mark_placeable"));
        catalogue.Define(new SpriteDefinition(UnplacableSprite, SpriteShape.RoundedRectangle, new Color(0.95f, 0.3f, 0.3f, 0.6f), "", SlotSize * 100f, Picture: "mark_unplaceable"));
        catalogue.Define(new SpriteDefinition(ButtonSprite, SpriteShape.RoundedRectangle, new Color(0.36f, 0.55f, 0.86f), "", ButtonSize * 100f, Picture: "drawer_button"));
        catalogue.Define(new SpriteDefinition(StickBaseSprite, SpriteShape.Circle, new Color(1f, 1f, 1f, 0.25f), "", new Vector2(260f, 260f)));
        catalogue.Define(new SpriteDefinition(StickHandleSprite, SpriteShape.Circle, new Color(1f, 1f, 1f, 0.6f), "", new Vector2(110f, 110f)));
    }

    /// <summary>The stick's touch area is the whole canvas, under its buttons; it shows while the hero walks.</summary>
    public static Joystick joystick(Transform canvas)
    {
        var area = UiKit.stretched("Joystick", canvas);
        area.Transform.SetAsFirstSibling();
        UiKit.image(area, Color.Clear);
        var stick = area.AddComponent<Joystick>();
        stick.Radius = StickRadius;
        stick.Base = UiKit.image(UiKit.rect("Base", area.Transform, new Vector2(260f, 260f), new Vector2(0f, -590f)), Color.White);
        stick.Base.Sprite = StickBaseSprite;
        stick.Base.RaycastTarget = false;
        stick.Handle = UiKit.image(UiKit.rect("Handle", stick.Base.transform, new Vector2(110f, 110f), Vector2.Zero), Color.White);
        stick.Handle.Sprite = StickHandleSprite;
        stick.Handle.RaycastTarget = false;
        return stick;
    }

    /// <summary>A pick box over the whole view and beyond, behind everything: presses nothing else takes drag the map.</summary>
    public static GameObject dragReceiver(Camera2D camera)
    {
        var go = new GameObject("DragReceiver", camera.transform) { Layer = CollisionLayers.Pick };
        go.Transform.LocalPosition = new Vector3(0f, 0f, DragReceiverDepth);
        var view = camera.ViewSize;
        go.AddComponent<BoxCollider3D>().Size = new Vector3(view.X * 3f, view.Y * 3f, 1f);
        go.AddComponent<DragReceiver>();
        return go;
    }

    /// <summary>
    /// The drawer under the camera, so it moves with the view and its slots meet the drag ray: a panel that
    /// slides in from the left with four slots, and the button at the panel's right edge.
    /// </summary>
    public static UiItemDrawer drawer(Camera2D camera)
    {
        var root = new GameObject("UiItemDrawer", camera.transform);
        var drawer = root.AddComponent<UiItemDrawer>();
        drawer.hidingOffsetX = -PanelWidth;
        drawer.itemContainer = new GameObject("ItemContainer", root.Transform).Transform;

        var panel = new GameObject("PanelTransporter", root.Transform);
        drawer.panelTransporter = panel.Transform;
        var background = new GameObject("Background", panel.Transform);
        background.Transform.LocalPosition = new Vector3(PanelWidth * 0.5f, 0f, 0f);
        RoomTemplates.sized(background.AddComponent<SpriteRenderer>(), PanelSprite, PanelSize, DrawerOrder);
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = new GameObject("DrawerSlot" + i, panel.Transform) { Tag = GameConstants.tagDrawerSlot, Layer = CollisionLayers.Pick };
            slot.Transform.LocalPosition = new Vector3(PanelWidth * 0.5f, ((SlotCount - 1) * 0.5f - i) * SlotPitch, 0f);
            RoomTemplates.sized(slot.AddComponent<SpriteRenderer>(), SlotSprite, SlotSize, DrawerOrder + 1);
            slot.AddComponent<BoxCollider3D>().Size = new Vector3(SlotSize, 1f);
            var component = slot.AddComponent<DrawerSlot>();
            drawer.listSlot.Add(component);
            component.markerPlacable = marker(slot, "MarkerPlacable", PlacableSprite);
            component.markerUnplacable = marker(slot, "MarkerUnplacable", UnplacableSprite);
        }
        var button = new GameObject("Button", panel.Transform) { Layer = CollisionLayers.Pick };
        button.Transform.LocalPosition = new Vector3(PanelWidth + ButtonSize.X * 0.5f, 0f, 0f);
        RoomTemplates.sized(button.AddComponent<SpriteRenderer>(), ButtonSprite, ButtonSize, DrawerOrder);
        button.AddComponent<BoxCollider3D>().Size = new Vector3(ButtonSize, 1f);
        button.AddComponent<UiItemDrawerButton>();
        drawer.button = button.Transform;
        return drawer;
    }

    static GameObject marker(GameObject slot, string name, string sprite)
    {
        var go = new GameObject(name, slot.Transform);
        RoomTemplates.sized(go.AddComponent<SpriteRenderer>(), sprite, SlotSize, DrawerOrder + 2);
        go.SetActive(false);
        return go;
    }

    /// <summary>One projectile pool; a hero copies it per projectile kind and level and gives it the template.</summary>
    public static readonly Template projectilePooler = new("ProjectilePooler", root => root.AddComponent<ObjectPooler>());
}
