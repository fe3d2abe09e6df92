namespace Varne;

/// <summary>The analytics back-end's start-up hook.</summary>
public static class FirebaseHelper
{
    /// <summary>No analytics back-end is wired in this version, so none is ever available.</summary>
    public static bool firebaseAvailable { get; private set; }

    public static void init() { }
}
