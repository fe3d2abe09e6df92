using System.Reflection;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The root of the authored lists, on a scene object. The first one created becomes the shared instance for the
/// whole run; later ones leave it. Lookups take the first matching entry in list order.
/// </summary>
public sealed class PersistenceAsset : Behaviour
{
    public static PersistenceAsset? instance { get; private set; }

    /// <summary>Sprite id of the user profile's default avatar.</summary>
    [SpriteId] public string? defaultAvatar;
    public ResearchAsset? researchHeroRootAsset;
    public ResearchAsset? researchSpellRootAsset;
    public List<HeroAsset> listHero = new();
    public List<EnemyAsset> listEnemy = new();
    public List<RelicAsset> listRelic = new();
    public List<ProductPackageAsset> listProductPackage = new();
    public List<QuestAsset> listQuestAsset = new();
    public List<AchievementAsset> listAchievementAsset = new();
    public List<TowerAsset> listTower = new();
    public List<BuffFormationAsset> listBossBonusDebuff = new();
    public Dictionary<Difficulty, ListWaveRewardAsset> mapWaveRewardAsset = new();
    public List<TalentAsset> listTalentAsset = new();
    /// <summary>The talents' icons by the target of their buff; the research page's nodes take theirs from it too.</summary>
    public List<TalentIconHolder> listTalentIconHolder = new();
    /// <summary>The research page's ability web, in id order.</summary>
    public List<AbilityAsset> listAbilityAsset = new();
    public Dictionary<SpellClass, Color> mapSpellClassColor = new();
    /// <summary>Sprite ids by grade.</summary>
    [SpriteId] public Dictionary<QualityGrade, string> mapGradeFrame = new();
    public Dictionary<QualityGrade, Color> mapQualityGradeColor = new();
    public Dictionary<SoulRitualType, ListSoulRitualAsset> mapListSoulRitualAsset = new();
    public List<EnemySkillAsset> listEnemySkillAsset = new();
    /// <summary>The talents a hero may be offered in a match, with their offer weights.</summary>
    public List<HeroTalentAsset> listHeroTalentAsset = new();
    /// <summary>Every spell; the spells of a group fill the training descriptions.</summary>
    public List<SpellAsset> listSpell = new();
    public List<SpellTrainingAsset> listSpellTraining = new();
    public List<EquipmentAsset> listEquipment = new();
    public List<FateAsset> listFate = new();
    public List<EventAttendanceAsset> listEventAttendanceAsset = new();
    /// <summary>The daily login table: day 1 to day 7.</summary>
    public ListPackageItemAsset dailyLoginReward = new();
    /// <summary>The shop page's tiles, section by section.</summary>
    public List<ShopSectionAsset> listShopSection = new();

    /// <summary>The fields that the data files fill, in declaration order.</summary>
    internal static readonly List<FieldInfo> authoredFields =
        new(typeof(PersistenceAsset).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));

    protected override void OnCreated()
    {
        instance ??= this;
    }

    [StaticReset]
    static void resetInstance() => instance = null;

    public HeroAsset? getHeroAsset(int id) => findById(listHero, id);

    public EnemyAsset? getEnemyAsset(int id) => findById(listEnemy, id);

    public RelicAsset? getRelicAsset(int id) => findById(listRelic, id);

    public TowerAsset? getTowerAsset(int id) => findById(listTower, id);

    public ProductPackageAsset? getProductPackage(PackageType packageType)
    {
        foreach (var p in listProductPackage) if (p.packageType == packageType) return p;
        return null;
    }

    /// <summary>The package sold under this store product id; none for an empty id.</summary>
    public ProductPackageAsset? getProductPackageByPid(string? pid)
    {
        if (string.IsNullOrEmpty(pid)) return null;
        foreach (var p in listProductPackage) if (p.pid == pid) return p;
        return null;
    }

    public EnemySkillAsset? getEnemySkillAsset(EnemySkillType skillType)
    {
        foreach (var s in listEnemySkillAsset) if (s.skillType == skillType) return s;
        return null;
    }

    static T? findById<T>(List<T> list, int id) where T : IdAsset
    {
        foreach (var item in list) if (item.id == id) return item;
        return null;
    }
}
