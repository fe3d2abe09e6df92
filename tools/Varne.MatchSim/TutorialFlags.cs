using Varne.Engine;

namespace Varne.MatchSim;

/// <summary>The stored flags of the one-time tutorials: a returning player has seen them all.</summary>
internal static class TutorialFlags
{
    static readonly string[] oneTimeTutorials = { TutorialTemplates.Gameplay, TutorialTemplates.Defence };

    public static void markAllShown()
    {
        SettingsMeta.setPresentedTutorial();
        foreach (var name in oneTimeTutorials) GameEngine.Current.Settings.SetInt(name, 1);
    }
}
