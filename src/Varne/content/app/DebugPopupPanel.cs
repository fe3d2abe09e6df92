using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Sample popups, until the lobby opens the real ones: a plain popup, one that refuses the back key, one- and
/// two-button dialogs, a toast and a granted reward list of every kind. Kept across scenes on a canvas of its own, over the scenes but under the
/// loading screen, so it opens no popup before loading is done.
/// </summary>
internal static class DebugPopupPanel
{
    /// <summary>Over the scene canvases, under the loading screen.</summary>
    public const int SortingOrder = LoadingSceneBuilder.CanvasSortingOrder - 10;
    static readonly Vector2 ButtonSize = new(220f, 80f);
    static readonly Vector2 PanelSize = new(220f, 552f);

    public static void build()
    {
        var canvas = GameObject.CreateUi("DebugPopupsCanvas");
        canvas.AddComponent<Canvas>().SortingOrder = SortingOrder;
        GameObject.KeepAcrossScenes(canvas);
        SamplePanels.register(canvas);

        var panel = UiKit.rect("DebugPopups", canvas.Transform, PanelSize, Vector2.Zero);
        var rt = panel.RectTransform!;
        // A right-hand column below the lobby's top bar, clear of the loading screen's texts.
        rt.SetLayout(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), PanelSize, new Vector2(-20f, -280f));
        entry(panel.Transform, 0, "Popup", () => CanvasGlobal.instance!.showPopupQuest());
        entry(panel.Transform, 1, "Stays", () => CanvasGlobal.instance!.showPopupBossAppear("The back key cannot close this"));
        entry(panel.Transform, 2, "Dialog 1", () => CanvasGlobal.instance!
            .showDialogOneButton("Notice", "A dialog with one button.", "OK"));
        entry(panel.Transform, 3, "Dialog 2", () => CanvasGlobal.instance!
            .showDialogTwoButton("Question", "A dialog with two buttons.", "No", "Yes")
            .setActionOnRightButtonClick(() => CanvasGlobal.instance!.showToast("Yes", Toast.DEFAULT_LIFETIME)));
        entry(panel.Transform, 4, "Toast", () => CanvasGlobal.instance!.showToast("A short message", Toast.DEFAULT_LIFETIME));
        entry(panel.Transform, 5, "Rewards", () => CanvasGlobal.instance!.showPopupListPackageReward(everyRewardKind(), "", alsoSaveReward: true));
    }

    static void entry(Transform panel, int row, string caption, Action onClick) =>
        UiKit.button(panel, caption, caption, ButtonSize, new Vector2(0f, 236f - row * 92f), onClick);

    /// <summary>One line of each kind that grants something, with real hero, relic and skin ids.</summary>
    static List<PackageItem> everyRewardKind()
    {
        var data = PersistenceAsset.instance;
        int hero = data?.listHero.Count > 0 ? data.listHero[0].id : 1;
        int relic = data?.listRelic.Count > 0 ? data.listRelic[0].id : 1;
        var list = new List<PackageItem>
        {
            new(RewardType.Diamond, 50), new(RewardType.Gold, 1500), new(RewardType.Stamina, 10), new(RewardType.GoldenKey, 2),
            new(RewardType.MagicRune, 5), new(RewardType.RedBean, 3), new(RewardType.GoldDungeonTicket, 1),
            new(RewardType.SoulDungeonTicket, 1), new(RewardType.TimeDungeonTicket, 1), new(RewardType.FreeAdTicket, 1),
            new(RewardType.Hero, 2, hero), new(RewardType.Artifact, 1, relic),
        };
        var skinHero = data?.listHero.Find(h => h.getSkin(1) != null);
        if (skinHero != null) list.Add(new PackageItem(RewardType.HeroSkin, 1, skinHero.id * 10 + 1));
        return list;
    }
}
