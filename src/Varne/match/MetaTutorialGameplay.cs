using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Starts the gameplay tutorial once per install, 0.3 s into the match, and holds the match clock while it runs;
/// when it ends the defence tutorial follows with the clock running. With the tutorial already shown it goes.
/// </summary>
public class MetaTutorialGameplay : Behaviour
{
    public const float StartAfterMatchSeconds = 0.3f;
    public const float RemoveDelaySeconds = 0.1f;

    Action? endAction;
    Action? removeAction;
    Transform? parent;

    protected override void OnStarted() => StartRoutine(startTutorialRoutine());

    IEnumerator startTutorialRoutine()
    {
        var controller = GcNistel.instance;
        while (controller.IsAlive() && !(controller!.time > StartAfterMatchSeconds)) yield return null;
        if (!controller.IsAlive()) yield break;
        parent = CanvasLocal.instance?.transform;
        bool shown = CanvasGlobal.loadOneTimeTutorial(TutorialTemplates.Gameplay, 0f, parent, null, endAction ??= onTutorialEnded);
        if (shown) controller!.setIsMetaFeaturing(true);
        else this.invokeDelayed(RemoveDelaySeconds, removeAction ??= remove);
    }

    void onTutorialEnded()
    {
        if (GcNistel.instance is { } controller && controller.IsAlive()) controller.setIsMetaFeaturing(false);
        CanvasGlobal.loadOneTimeTutorial(TutorialTemplates.Defence, 0f, parent, null, null);
    }

    void remove() => GameObject.Destroy(gameObject);
}
