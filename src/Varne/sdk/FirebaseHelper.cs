namespace Varne;

/// <summary>The analytics back-end's start-up hook.</summary>
public static class FirebaseHelper
{
    /// <summary>No analytics back-end is wired in this version.</summary>
    public static void init() { }
}
