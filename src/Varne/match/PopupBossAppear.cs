using Varne.Engine;

namespace Varne;

/// <summary>The banner of a boss: its motion holds while the match is paused; the back key cannot dismiss it.</summary>
public class PopupBossAppear : Popup, IEventListener<OnGameplayPauseEvent>
{
    public Label? textTitle;
    public List<TweenAnimation> listTween = new();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<OnGameplayPauseEvent>();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<OnGameplayPauseEvent>();
    }

    public void OnEvent(OnGameplayPauseEvent e)
    {
        for (int i = 0; i < listTween.Count; i++)
        {
            if (e.isPause) listTween[i].Pause();
            else listTween[i].Play();
        }
    }

    public void setData(string title)
    {
        if (textTitle != null) textTitle.Text = title;
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
