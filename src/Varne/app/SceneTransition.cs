using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Switches scenes behind the UI root's full-screen cover: fade it in, run the switch action, load the scene,
/// keep the cover up, fade it out. The routine runs on the run-long start-up object, so it goes on across the load.
/// </summary>
public static class SceneTransition
{
    /// <summary>Starts the switch and returns at once; the first fade step runs during the call.</summary>
    public static void performSceneTransition(string scene, float fadeInDuration, float stayDuration, float fadeOutDuration, Action? onSwitch) =>
        SharedRoutineHost.startRoutine(switchSceneRoutine(scene, fadeInDuration, stayDuration, fadeOutDuration, onSwitch));

    static IEnumerator switchSceneRoutine(string scene, float fadeInDuration, float stayDuration, float fadeOutDuration, Action? onSwitch)
    {
        var cover = CanvasGlobal.instance!.groupSceneTransition!;
        cover.Alpha = 0f;
        cover.transform.SetAsLastSibling();
        cover.gameObject.SetActive(true);
        float timer = 0f;
        while (timer < fadeInDuration)
        {
            timer += Time.DeltaTime;
            cover.Alpha = timer / fadeInDuration;
            yield return null;
        }
        cover.Alpha = 1f;
        onSwitch?.Invoke();
        GameEngine.Current.Scenes.LoadScene(scene);
        yield return new WaitSeconds(stayDuration);
        timer = fadeOutDuration;
        while (timer > 0f)
        {
            timer -= Time.DeltaTime;
            cover.Alpha = timer / fadeOutDuration;
            yield return null;
        }
        cover.gameObject.SetActive(false);
    }
}
