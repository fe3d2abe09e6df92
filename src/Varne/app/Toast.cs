using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>A short message that fades in over 0.5 s, stays, and fades out over 0.3 s; a new show restarts it.</summary>
public class Toast : Behaviour
{
    /// <summary>How long the game's messages stay between the fades.</summary>
    public const float DEFAULT_LIFETIME = 1.5f;
    const float FADE_IN = 0.5f;
    const float FADE_OUT = 0.3f;

    public Label? textMessage;
    public CanvasGroup? canvasGroup;

    public void show(string message, float lifeTime)
    {
        StopAllRoutines();
        transform.SetAsLastSibling();
        setAlpha(0f);
        if (textMessage != null) textMessage.Text = message;
        gameObject.SetActive(true);
        StartRoutine(fadeIn(lifeTime));
    }

    IEnumerator fadeIn(float lifeTime)
    {
        float t = 0f;
        while (t < FADE_IN)
        {
            yield return null;
            t += Time.DeltaTime;
            setAlpha(t / FADE_IN);
        }
        setAlpha(1f);
        yield return new WaitSeconds(lifeTime);
        yield return fadeOut();
    }

    IEnumerator fadeOut()
    {
        float t = FADE_OUT;
        while (t > 0f)
        {
            yield return null;
            t -= Time.DeltaTime;
            setAlpha(t / FADE_OUT);
        }
        setAlpha(0f);
        gameObject.SetActive(false);
    }

    void setAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }
}
