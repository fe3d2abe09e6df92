using System.Globalization;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Values shared across the game: the fixed culture of every number and date text, the count and highlight
/// colours of limit lines, the lobby page thresholds, the shared waits and the object tag names.
/// </summary>
public static class GameConstants
{
    /// <summary>Formats every composite text, writes and reads stored date-times and numbers weeks (Gregorian).</summary>
    public static readonly CultureInfo gameCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Colour of the fate price line while the hero holds a fate card.</summary>
    public const string textFateAvailable = "#FFE27A";
    /// <summary>Colour of a count-left line while the count is above 0.</summary>
    public const string textCountAvailable = "#7CF25A";
    /// <summary>Colour of a count-left line once the count is 0 or below.</summary>
    public const string textCountExhausted = "#FF5B5B";
    /// <summary>Marks upgraded values in the hero effect description.</summary>
    public const string upgradeHighlightColor = "#FFC93C";

    // A page opens when its count reaches its threshold; the other lobby pages are always open.
    public const int unlockGamesLobbyPage0 = 2;
    public const int unlockWaveLobbyPage1 = 0;
    public const int unlockGamesLobbyPage3 = 2;
    public const int unlockWaveLobbyPage4 = 20;

    // Shared, stateless waits of scaled time: every countdown ticking once a second yields the same object.
    public static readonly WaitSeconds waitOneSecond = new(1f);
    public static readonly WaitSeconds waitHalfSecond = new(0.5f);
    public static readonly WaitSeconds waitQuarterSecond = new(0.25f);

    public const string tagEnemy = "Enemy";
    public const string tagWall = "Wall";
    public const string tagRoom = "Room";
    public const string tagBed = "Bed";
    public const string tagDoor = "Door";
    public const string tagTurret = "Turret";
    public const string tagCheckingInRoom = "CheckingInRoom";
    public const string tagHeroProjectile = "HeroProjectile";
    public const string tagPlayer = "Player";
    public const string tagEnemyProjectile = "EnemyProjectile";
    public const string tagFacingC = "FacingC";
    public const string tagCell = "Cell";
    public const string tagSC = "SC";
    public const string tagBBC = "BBC";
    public const string tagDragOption = "DragOption";
    public const string tagCoinDrop = "CoinDrop";
    public const string tagExpOrb = "ExpOrb";
    // The tag text keeps its authored spelling: scenes and colliders are tagged with it.
    public const string tagRangeDetector = "RangeDectector";
    public const string tagHeroSkill = "HeroSkill";
    public const string tagWallNearby = "WallNearby";
    public const string tagColliderCursed = "ColliderCursed";
    public const string tagDrawerSlot = "DrawerSlot";
}
