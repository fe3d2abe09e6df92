using Varne.Engine;

namespace Varne;

/// <summary>The HP bar of the boss the human hero tracks; with none, the HP-left label says so.</summary>
public class UiBossHp : Behaviour
{
    public const string noBossText = "No boss";
    public const string timeLeftFormat = "{0}";
    public const string timerFormat = "{0:00}:{1:00}";

    public Slider? sliderHp;
    public Label? textHpLeft;
    public Label? textTimeLeft;

    GameFrameStep? frameStep;

    protected override void OnEnabled()
    {
        frameStep ??= new GameFrameStep(onGameFrame);
        GcNistel.instance?.onGameFrame.add(frameStep);
    }

    protected override void OnDisabled() => GcNistel.instance?.onGameFrame.remove(frameStep);

    void onGameFrame()
    {
        var boss = PlayerMain.instance?.finalBoss;
        if (boss != null)
        {
            if (sliderHp != null) sliderHp.Value = boss.hpPercent;
        }
        else if (textHpLeft != null) textHpLeft.Text = noBossText;
    }

    /// <summary>A full bar, and the HP-left label by the same rule as each frame.</summary>
    public void initUi()
    {
        if (sliderHp != null) sliderHp.Value = 1f;
        if (PlayerMain.instance?.finalBoss == null && textHpLeft != null) textHpLeft.Text = noBossText;
    }

    public void setTimeLeft(long seconds)
    {
        if (textTimeLeft != null) textTimeLeft.Text = CommonUtils.FormatString(timeLeftFormat, CommonUtils.formatTimerMins(seconds, timerFormat)) ?? "";
    }
}
