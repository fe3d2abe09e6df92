using Varne.Engine;

namespace Varne;

/// <summary>The names of generated opponent profiles and the default avatar picture.</summary>
public static class UserNameAvatar
{
    public static readonly string[] listUserName =
    {
        "Pikeley", "Junwick", "Junette56", "Fennix", "Kestrrin", "Corrin50", "Emberick21", "Kestrmar", "Corlo",
        "Kestrlo", "Pikedor", "Mosswick33", "Dundor", "Umberton", "Oakan", "Oakette", "Corwell", "Nyxmar77",
        "Junford22", "Kestrsa", "Brammar", "Hollowette90", "Zephdor", "Oakick", "Mossley87", "Mossette", "Ashette",
        "Mossick", "Embermar36", "Lumrin", "Nyxwell", "Mossmont88", "Oaksa", "Fenlo", "Lummar36", "Oaklo",
        "Pikewick43", "Yarrowmont"
    };

    /// <summary>A listed name, half of the time in lower case.</summary>
    public static string getRandomUserName()
    {
        string name = listUserName[GameRandom.Range(0, listUserName.Length)];
        return GameRandom.Value < 0.5f ? name.ToLowerInvariant() : name;
    }

    /// <summary>The sprite id of the default avatar, as authored.</summary>
    public static string? getDefaultAvatarSprite() => PersistenceAsset.instance?.defaultAvatar;
}
