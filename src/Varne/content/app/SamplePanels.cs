using Varne.Engine;

namespace Varne;

/// <summary>
/// The sample canvases kept across scenes until the real screens replace them: the match's own HUD replaces
/// them, so they hide while a match shows and come back with the lobby.
/// </summary>
internal static class SamplePanels
{
    static readonly List<GameObject> canvases = new();

    [StaticReset]
    static void reset() => canvases.Clear();

    public static void register(GameObject canvas) => canvases.Add(canvas);

    public static void setShown(bool shown)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsAlive()) canvases[i].SetActive(shown);
            else canvases.RemoveAt(i);
        }
    }
}
