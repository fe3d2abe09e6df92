/*
 * Makes up one display name per call, either picked from a fixed list or built from the default
 * profile name format and a random number. Each call draws afresh and remembers nothing, so the
 * same name can come back for two opponents.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Names for the opponents the find-match popup stages: mostly numbered like a new player's, some listed.</summary>
public static class RandomNameGenerator
{
    /// <summary>
    /// Draws at or above this take a listed name, so with a uniform draw from 0 to 1 about 30% are
    /// listed and 70% numbered.
    /// </summary>
    const float ListedNameFrom = 0.7f;
    const int NumberMin = 10000;
    /// <summary>
    /// Inclusive, as the draw passes NumberMax + 1 for an exclusive upper bound; the numbers
    /// therefore have five or six digits.
    /// </summary>
    const int NumberMax = 999999;

    /// <summary>150 entries; one name occurs twice, as two players may well share one.</summary>
    public static readonly string[] listName =
    {
        "Bramton26", "Umberdor25", "Quillrin", "Wispwell", "Corick", "Quilldor62", "Dunnix", "Yarrowan99", "Sableby",
        "Mossra", "Rookford", "Sablewick", "Umberdor", "Rookton", "Kestrick", "Valenix66", "Junick66", "Quilldor7",
        "Fenrin82", "Lumvel", "Oakton", "Zephton", "Dunan", "Nyxan", "Mossmar", "Nyxwick", "Galeick", "Hollowvel",
        "Ironrin97", "Ironwick71", "Umbernix24", "Pikelo", "Lumette", "Piketon", "Wispick", "Rookley", "Corsa22",
        "Bramwell", "Ironwell", "Ironford17", "Emberley99", "Oakvel83", "Ironnix", "Bramsa12", "Yarrownix", "Mosswick",
        "Fenlo25", "Yarrownix77", "Galemar", "Ironan95", "Lumnix", "Coran65", "Ashmar", "Lumley", "Wispdor", "Junick",
        "Wispnix69", "Galeby", "Umbermar", "Wispby30", "Pikeick", "Zephick89", "Quillick63", "Yarrowmar", "Emberick53",
        "Oakmar", "Wispra14", "Galenix", "Sablera", "Thornton", "Umberby", "Zephra69", "Emberwick", "Umberley",
        "Thornan", "Junick82", "Lummont", "Hollowdor90", "Thornmont39", "Ashsa12", "Emberford", "Kestrra", "Quillford",
        "Galenix49", "Quillan", "Fensa62", "Mosssa70", "Pikemar58", "Rookick", "Dunmont", "Corick67", "Embermont",
        "Dunsa", "Yarrowlo", "Corwick", "Ironan", "Wispmont", "Nyxwell60", "Galedor34", "Ironmar", "Emberley",
        "Valevel9", "Umberwick", "Zephvel", "Wispvel", "Valesa", "Corette", "Thornley33", "Lumwick", "Dunmar12",
        "Corton", "Yarrowette16", "Mossley69", "Valesa82", "Ironwick46", "Rookwell", "Yarrowick", "Rooklo",
        "Hollowmar", "Embersa", "Zephwell", "Quillmont", "Nyxlo", "Umbernix", "Valeby", "Zephrin67", "Rookmar",
        "Zephrin", "Quillick42", "Galeette22", "Embernix", "Thorndor", "Rookdor", "Valemont", "Fenford", "Zephvel23",
        "Oakrin", "Valevel80", "Dunick", "Hollowton", "Thornnix", "Thornrin98", "Oakley", "Coran", "Wispby", "Wisprin",
        "Galesa", "Zephick", "Rookra46", "Quilldor7"
    };

    /// <summary>
    /// Uses two random draws per name: the first chooses the kind, the second the entry or the
    /// number. A first draw of 0.69 gives a numbered name, 0.7 a listed one.
    /// </summary>
    public static string getRandomName()
    {
        // The bound follows the array's length, so names can be added or removed without a change
        // here, but an empty list would leave no entry to index.
        if (GameRandom.Value >= ListedNameFrom) return listName[GameRandom.Range(0, listName.Length)];
        return CommonUtils.FormatString(UserProfileMeta.DefaultNameFormat, GameRandom.Range(NumberMin, NumberMax + 1));
    }
}
