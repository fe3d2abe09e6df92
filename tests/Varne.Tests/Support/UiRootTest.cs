using System.Numerics;
using Varne.Engine;

namespace Varne.Tests;

/// <summary>A popup that writes every step it is told into a shared journal.</summary>
public class JournalPopup : Popup
{
    public List<string>? journal;

    protected override void onPopupAction(PopupAction action) => journal?.Add("hook " + action);

    public override void hide()
    {
        journal?.Add("hide");
        base.hide();
    }
}

/// <summary>
/// Game tests with the real UI root (its canvas, toast and back key) and every popup template registered,
/// plus a local scene canvas whose input blocker the popups switch.
/// </summary>
public abstract class UiRootTest : GameTest
{
    protected readonly List<string> Journal = new();
    protected readonly CanvasGlobal Root;
    protected readonly CanvasLocal Local;

    protected UiRootTest()
    {
        PopupTemplates.registerAll(Engine.Resources);
        Root = GameObject.Instantiate(UiRootTemplate.template).GetComponent<CanvasGlobal>()!;
        Local = GameObject.Instantiate(new Template("LocalCanvas", root =>
        {
            root.AddComponent<Canvas>();
            var local = root.AddComponent<CanvasLocal>();
            var blocker = GameObject.CreateUi("Blocker", root.Transform);
            blocker.AddComponent<Image>();
            local.raycastBlocker = blocker;
        }, ui: true)).GetComponent<CanvasLocal>()!;
    }

    protected bool BlockerOn => Local.raycastBlocker!.ActiveSelf;

    /// <summary>Registers a journal popup under a custom id (or its class name), animated unless told otherwise.</summary>
    protected void RegisterPopup(string? customId = null, bool animated = true, Action<JournalPopup>? configure = null)
    {
        Engine.Resources.Register(AssetProvider.getPathPopup<JournalPopup>(customId), new Template("JournalPopup", root =>
        {
            root.RectTransform!.SizeDelta = new Vector2(600f, 400f);
            root.AddComponent<Image>();
            if (animated) root.AddComponent<Animator>().AddPopupStates();
            var popup = root.AddComponent<JournalPopup>();
            configure?.Invoke(popup);
        }, ui: true));
    }

    /// <summary>Shows the journal popup and records its listener's steps.</summary>
    protected JournalPopup Show(string? customId = null)
    {
        var popup = Root.showPopup<JournalPopup>(customId);
        popup.journal = Journal;
        popup.setPopupListener(a => Journal.Add("listener " + a));
        return popup;
    }

    protected void Seconds(float seconds) => Host.RunSeconds(seconds);

    protected void PressBack()
    {
        Engine.Input.PressBack();
        Frame();
    }

    /// <summary>A tap (press and release) at a canvas point.</summary>
    protected void Tap(Vector2 at)
    {
        Engine.Input.SetPointer(at, held: true);
        Frame();
        Engine.Input.SetPointer(at, held: false);
        Frame();
    }
}
