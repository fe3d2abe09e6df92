namespace Varne.MatchSim;

/// <summary>The stored flags of the one-time tutorials: a returning player has seen them all.</summary>
internal static class TutorialFlags
{
    public static void markAllShown()
    {
        SettingsMeta.setPresentedTutorial();
    }
}
