namespace Varne;

/// <summary>The fixed names the scenes are loaded by.</summary>
public static class SceneNames
{
    /// <summary>The first scene: start-up, the UI root, the sound manager and the loading screen.</summary>
    public const string Loading = "Loading";
    public const string Lobby = "Lobby";
    public const string Match = "Match";
    /// <summary>The SDK's test screen, opened instead of the game and never beside its scenes.</summary>
    public const string SdkDemo = "SdkDemo";
}
