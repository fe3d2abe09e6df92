/*
 * Registers the name and profile popups as templates and builds the top bar's profile widget
 * directly on a canvas. The build methods only create labels, fields and buttons, store them in
 * the popup or UiUserProfile component, and attach that component's handlers. The popup and the
 * widget both use UiUserProfile, so name, level and level bar are wired the same way in both, with
 * their texts left empty here.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The name popup (question, field, invalid-name notice, save), the profile popup, and the profile widget of the
/// lobby's top bar, which opens the profile popup when tapped.
/// </summary>
internal static class ProfileTemplates
{
    public const string TitleName = "Your name";
    /// <summary>Filled with the product name.</summary>
    public const string QuestionFormat = "What shall {0} call you?";
    public const string TextPlaceholder = "3 to 16 letters or digits";
    public const string TextInvalid = "Use 3 to 16 letters or digits, no spaces or symbols.";
    public const string TextSave = "Save";
    public const string TitleProfile = "Profile";
    public const string TextChangeName = "Change name";
    public const string TextLevel = "Lv";

    static readonly Vector2 NamePanelSize = new(900f, 820f);
    static readonly Vector2 ProfilePanelSize = new(900f, 900f);
    static readonly Vector2 ButtonSize = new(320f, 110f);
    static readonly Vector2 WideButtonSize = new(420f, 110f);
    static readonly Vector2 WidgetSize = new(520f, 90f);
    static readonly Color WidgetColor = new(0.08f, 0.08f, 0.12f, 0.85f);
    static readonly Color InvalidColor = new(1f, 0.45f, 0.4f, 1f);
    static readonly Color LevelColor = new(1f, 0.84f, 0.3f, 1f);

    public static void register(ResourceRegistry resources)
    {
        resources.Register(AssetProvider.getPathPopup<PopupNickName>(), new Template(nameof(PopupNickName), buildNickName, ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupProfile>(), new Template(nameof(PopupProfile), buildProfile, ui: true));
    }

    static void buildNickName(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupNickName>(root, NamePanelSize, TitleName);
        var t = root.Transform;
        // The label starts with the raw format, {0} included; nothing in this builder fills it in.
        popup.textQuestion = UiKit.label(t, "TextQuestion", QuestionFormat, 46f, new Vector2(800f, 120f), new Vector2(0f, 200f));
        popup.inputField = WidgetKit.textInput(t, "InputName", TextPlaceholder, new Vector2(760f, 120f), new Vector2(0f, 30f), 48f);
        // One character beyond MaxLength can be typed, so a name that is too long stays visibly
        // too long instead of being cut down to the longest allowed length.
        popup.inputField.CharacterLimit = PopupNickName.MaxLength + 1;
        var notice = UiKit.label(t, "TextInvalid", TextInvalid, 36f, new Vector2(800f, 100f), new Vector2(0f, -110f));
        notice.Color = InvalidColor;
        // The popup gets the whole object, not the label: the notice's text is fixed, and only its
        // visibility needs to change.
        popup.invalidNotice = notice.gameObject;
        WidgetKit.textButton(t, "ButtonSave", TextSave, ButtonSize, new Vector2(0f, -280f), popup.onClickButtonSave, WidgetKit.SwitchOnColor);
    }

    static void buildProfile(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupProfile>(root, ProfilePanelSize, TitleProfile);
        var t = root.Transform;
        // This sub-panel is centred 150 above the popup's middle, and the name, level and bar are
        // placed relative to it, so they move together.
        var view = UiKit.rect("UiUserProfile", t, new Vector2(800f, 300f), new Vector2(0f, 150f));
        var profile = view.AddComponent<UiUserProfile>();
        profile.textName = UiKit.label(view.Transform, "TextName", "", 60f, new Vector2(800f, 90f), new Vector2(0f, 100f));
        var level = UiKit.label(view.Transform, "TextLevel", "", 50f, new Vector2(800f, 70f), new Vector2(0f, 10f));
        level.Color = LevelColor;
        profile.textLevel = level;
        profile.sliderLevel = WidgetKit.sliderText(view.Transform, "SliderLevel", new Vector2(700f, 60f), new Vector2(0f, -80f), 38f);
        popup.uiUserProfile = profile;
        popup.textRecord = UiKit.label(t, "TextRecord", "", 42f, new Vector2(800f, 70f), new Vector2(0f, -90f));
        // The wide button spans x -440 to -20 and the close button 70 to 390, which keeps both
        // inside the 900-wide panel.
        WidgetKit.textButton(t, "ButtonChangeName", TextChangeName, WideButtonSize, new Vector2(-230f, -330f), popup.onClickButtonChangeName);
        WidgetKit.textButton(t, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(230f, -330f), popup.closeRequest);
    }

    /// <summary>The top bar's profile: name, level and level bar; a tap opens the profile popup.</summary>
    public static UiUserProfile buildTopBarWidget(Transform canvas, Vector2 topLeftPosition)
    {
        var go = GameObject.CreateUi(nameof(UiUserProfile), canvas);
        // All three corner vectors are (0, 1), the top left, so the position is an offset from the
        // canvas's top-left corner: (300, -140) means 300 to the right and 140 down.
        go.RectTransform!.SetLayout(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), WidgetSize, topLeftPosition);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, WidgetColor);
        // The global canvas is looked up at the moment of the tap; while there is none, the tap
        // does nothing.
        button.OnClick.AddListener(static () => CanvasGlobal.instance?.showPopupProfile());
        var profile = go.AddComponent<UiUserProfile>();
        // Offsets count from the widget's centre. The level takes x -250 to -160; the name and the
        // bar below it share -145 to 235, so the columns do not touch.
        var level = UiKit.label(go.Transform, "TextLevel", "", 40f, new Vector2(90f, 80f), new Vector2(-205f, 0f));
        level.Color = LevelColor;
        profile.textLevel = level;
        profile.textName = UiKit.label(go.Transform, "TextName", "", 36f, new Vector2(380f, 44f), new Vector2(45f, 20f));
        profile.sliderLevel = WidgetKit.sliderText(go.Transform, "SliderLevel", new Vector2(380f, 32f), new Vector2(45f, -24f), 26f);
        return profile;
    }
}
