using System.Numerics;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.MatchSim;

/// <summary>
/// Looks at the open popups every few frames and answers them as a player would: the boss-bonus offer taken or
/// refused by a seeded draw, the simulated ad watched to its end (or closed early, seeded, through the stand-in's
/// switch, drawn afresh for each ad), the claim claimed,
/// info popups closed, a tutorial tapped through with the pointer, the result read (its double reward never
/// asked). Any other popup is closed and named in the record. Its draws come from a generator of its own, so
/// answering never moves the game's randomness.
/// </summary>
internal sealed class PopupAnswerer
{
    /// <summary>Engine seconds a popup stays before it is answered: its opening animation is over by then.</summary>
    public const float AnswerDelay = 0.5f;
    const float EarlyAdCloseChance = 0.25f;
    const float GetBossBonusChance = 0.5f;
    /// <summary>Frames between two looks at the open popups (a look walks the whole world).</summary>
    const int LookFrames = 6;
    /// <summary>Engine seconds between two taps on a tutorial's panel.</summary>
    const float TapSeconds = 0.6f;

    readonly MatchHarness harness;
    readonly MatchRecord record;
    readonly Random draws;
    readonly Dictionary<Popup, float> seenAt = new();
    readonly SimulatedAds ads;
    int adsAnswered = -1;
    readonly List<Popup> gone = new();
    readonly List<TutorialDirector> tutorials = new();
    int frame;
    bool pressing;
    Vector2 pressedAt;
    float nextTap;

    public PopupAnswerer(MatchHarness harness, MatchRecord record, int seed)
    {
        this.harness = harness;
        this.record = record;
        draws = new Random(seed);
        ads = harness.Sdk.Ads;
        drawNextAdAnswer();
    }

    // The answer to the next ad is set before it shows: its switch answers it without a click.
    void drawNextAdAnswer()
    {
        if (adsAnswered == ads.showCount) return;
        adsAnswered = ads.showCount;
        ads.Switches.answer = draws.NextSingle() < EarlyAdCloseChance ? SimulatedAdAnswer.CloseEarly : SimulatedAdAnswer.Complete;
    }

    public int resultOpens { get; private set; }

    /// <summary>Answers what is due; true once the result popup has been read.</summary>
    public bool answer()
    {
        if (pressing) releaseTap();
        drawNextAdAnswer();
        if (frame++ % LookFrames != 0) return false;
        float now = harness.Engine.Time.UnscaledTime;
        tapTutorial(now);
        var open = harness.openPopups();
        forgetClosed(open);
        bool resultRead = false;
        foreach (var popup in open)
        {
            if (!seenAt.TryGetValue(popup, out float since))
            {
                seenAt[popup] = since = now;
                onOpened(popup, now);
            }
            if (popup is PopupResult) resultRead = true;
            else if (now - since >= AnswerDelay) answerOne(popup, now);
        }
        return resultRead;
    }

    void forgetClosed(List<Popup> open)
    {
        gone.Clear();
        foreach (var popup in seenAt.Keys)
        {
            if (!open.Contains(popup)) gone.Add(popup);
        }
        foreach (var popup in gone)
        {
            seenAt.Remove(popup);
        }
    }

    void onOpened(Popup popup, float now)
    {
        if (popup is PopupResult) resultOpens++;
    }

    void answerOne(Popup popup, float now)
    {
        if (popup.isAnimating) return;
        switch (popup)
        {
            case PopupBossBonusBuff offer:
                if (draws.NextSingle() < GetBossBonusChance) offer.onClickGet();
                else offer.OnClickRefuse();
                bossBonusAnswers++;
                break;
            case PopupClaimReward claim:
                claim.onClickButtonClaim();
                break;
            case PopupRoundWarning or PopupBossAppear or PopupBossInfo or PopupBossInfoIngame or PopupIngameToast
                or PopupRoomItemInfo or PopupGzBossBonus:
                popup.Close();
                break;
            default:
                string name = popup.GetType().Name;
                if (!record.unknownPopups.Contains(name)) record.unknownPopups.Add(name);
                popup.Close();
                break;
        }
    }

    // A tutorial step passes with a tap on its panel, pressed one frame and released the next, as a finger would.
    // A step that waits for the player's own action is left to the autopilot.
    void tapTutorial(float now)
    {
        if (now < nextTap || !TutorialDirector.anyMadeIn(harness.Engine)) return;
        tutorials.Clear();
        harness.Engine.FindAll(tutorials);
        foreach (var tutorial in tutorials)
        {
            var receiver = tutorial.touchReceiver;
            if (receiver == null || !receiver.gameObject.ActiveInHierarchy || receiver.rectTransform == null) continue;
            if (tutorial.isEnded || tutorial.currentStep >= tutorial.tutorialItems.Count || tutorial.tutorialItems[tutorial.currentStep].pauseSerie) continue;
            pressedAt = receiver.rectTransform.WorldPointAt(new Vector2(0.5f, 0.5f));
            harness.Engine.Input.SetPointer(pressedAt, held: true);
            pressing = true;
            nextTap = now + TapSeconds;
            tapCount++;
            return;
        }
    }

    void releaseTap()
    {
        harness.Engine.Input.SetPointer(pressedAt, held: false);
        pressing = false;
    }

    /// <summary>Boss-bonus offers answered (taken or refused).</summary>
    public int bossBonusAnswers { get; private set; }

    /// <summary>Taps given to tutorial panels.</summary>
    public int tapCount { get; private set; }
}
