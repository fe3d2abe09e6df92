/*
 * Tests how the authored data files become game records, and how a damaged set is reported. The
 * lists go into a PersistenceAsset through makePersistence, while stages and room items go into a
 * resource registry, so tests that ask AssetProvider for them register the records in
 * Engine.Resources first. The failure tests swap or remove one file of the embedded set and pass
 * it to loadAll, which hands back the exception to be compared.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class DataAssetTests : GameTest
{
    /// <summary>
    /// Without an argument the embedded set is used; the failure tests pass their altered set
    /// instead, and a fault in it leaves here as an exception.
    /// </summary>
    static PersistenceAsset makePersistence(DataFiles? files = null)
    {
        var asset = new GameObject("Persistence").AddComponent<PersistenceAsset>();
        GameData.populatePersistence(asset, files ?? DataFiles.embedded());
        return asset;
    }

    /// <summary>
    /// Registers before filling the lists, so a fault met while registering ends the load before
    /// any list is populated. The registry is thrown away, which keeps a half-loaded set out of
    /// Engine.Resources. Record.Exception returns null when nothing is thrown; the ! only quiets
    /// the compiler, and the callers' Assert.IsType then fails on the null.
    /// </summary>
    static Exception loadAll(DataFiles files) => Record.Exception(() =>
    {
        GameData.registerRecords(new ResourceRegistry(), files);
        makePersistence(files);
    })!;

    // Every value of the authored lists by its path: a record or list by its type, a plain value by its text.
    static List<string> valuesOf(PersistenceAsset lists)
    {
        var values = new List<string>();
        // The null arm comes first because null matches neither type pattern and would reach
        // GetType. Numbers, enums and other structs count as ValueType, and the invariant culture
        // keeps their text independent of the machine's settings.
        static string describe(object? v) => v switch
        {
            null => "null",
            string or ValueType => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)!,
            _ => v.GetType().Name,
        };
        foreach (var field in PersistenceAsset.authoredFields)
        {
            var value = field.GetValue(lists);
            values.Add(field.Name + "=" + describe(value));
            // The walk reports what lies below the field with its path, so a change deep inside a
            // list shows up as a differing string. A null field is already noted above and has
            // nothing to walk.
            if (value != null) DataJson.walk(value, field.Name, field, (at, child, _, _) => values.Add(at + "=" + describe(child)));
        }
        return values;
    }

    [Fact]
    public void TheLoadingScreenTakesTheListsRegistrationReadOnceAndUnchanged()
    {
        var fresh = GameData.readLists(DataFiles.embedded());
        GameContent.registerAll(Engine);
        var first = new PersistenceAsset();
        GameData.populateGamePersistence(Engine, first);
        var second = new PersistenceAsset();
        GameData.populateGamePersistence(Engine, second);

        // No template or data rule may change the lists it reads: the game then starts from what the files say.
        var expected = valuesOf(fresh);
        Assert.Equal(expected, valuesOf(first));
        Assert.Equal(expected, valuesOf(second));
        // Equal contents would also be found if both assets shared one list, and then a change
        // made through one would show in the other.
        Assert.NotSame(first.listHero, second.listHero);
        // Changing one nested string must change the result, which proves that valuesOf reaches
        // down to the skins; otherwise the equalities above could hold although a skin had been
        // altered.
        fresh.listHero[0].listSkin[0].skinName += "!";
        Assert.NotEqual(expected, valuesOf(fresh));
    }

    [Fact]
    public void TheGamesDataLoadsWithItsEnumerationsByName()
    {
        GameData.registerRecords(Engine.Resources);
        var data = makePersistence();

        var stage = AssetProvider.getStageAsset(1)!;
        Assert.Equal((4, 1, 20), (stage.playerCount, stage.maxAiLevel, stage.listWave.Count));
        Assert.Equal(RewardType.Gold, stage.listReward[0].rewardType);
        Assert.NotNull(AssetProvider.getStageAsset(3));
        // Assert.IsType wants the exact class, not a subclass: a turret must load as TurretAsset,
        // a bed as a plain RoomItemAsset.
        Assert.IsType<TurretAsset>(AssetProvider.getRoomItemAsset(RoomItemType.Turret, 1));
        Assert.IsType<RoomItemAsset>(AssetProvider.getRoomItemAsset(RoomItemType.Bed, 1));
        Assert.NotNull(Assert.IsType<ArcaneScepterAsset>(AssetProvider.getRoomItemAsset(RoomItemType.ArcaneScepter, 1)).overclockedPreview);

        Assert.NotEmpty(data.listHero);
        Assert.All(data.listHero, h => Assert.InRange(h.listSkin.Count, 2, 9));
        Assert.Equal(CurrencyType.Diamond, data.getHeroAsset(1)!.getSkin(2)!.pricing.priceCurrency);
        // Attack and door HP first (the hero popup shows them), then the hero's own.
        Assert.Equal(new[] { StatType.AttackBuff, StatType.HpBuff, StatType.CritRate },
            data.getHeroAsset(2)!.listExtraBuff.Select(b => b.affectedTarget.affectedStat));
        Assert.Equal(QualityGrade.Rare, data.getHeroAsset(2)!.grade);
        Assert.Equal(new List<EnemySkillType> { EnemySkillType.Frenzy, EnemySkillType.Necromancy }, data.getEnemyAsset(2)!.listSkillType);
        Assert.Equal(EffectStackType.NoStackLonger, data.getEnemySkillAsset(EnemySkillType.Necromancy)!.effectStat.stackType);
        Assert.Equal(2, data.mapWaveRewardAsset[Difficulty.Normal].listAsset[0].requiredWave);
        Assert.Equal(Color.FromBytes(0x6D, 0xC2, 0x4B), data.mapSpellClassColor[SpellClass.Vegetable]);
        Assert.Equal("avatar_default", data.defaultAvatar);
        Assert.Equal(BuffType.None, data.researchHeroRootAsset!.buffFormation.buffType);
        Assert.True(data.getProductPackage(PackageType.StarterPack)!.isOneTimePackage);
        Assert.Same(data.getProductPackage(PackageType.Diamond2), data.getProductPackageByPid("varne.diamond.2"));
        Assert.NotNull(data.getTowerAsset(2));
        Assert.NotNull(data.getRelicAsset(1));
        Assert.NotEmpty(data.listQuestAsset);
        Assert.NotEmpty(data.listAchievementAsset);
        Assert.NotEmpty(data.listTalentAsset);
        Assert.NotEmpty(data.listBossBonusDebuff);
        Assert.Equal(RewardType.Gold, data.mapListSoulRitualAsset[SoulRitualType.Mage].listAsset[0].chestReward.rewardType);
        Assert.IsType<PPA_DailyReward>(data.getProductPackage(PackageType.MythicSale));
        Assert.Equal(TimedRewardId.QdLogin, data.listQuestAsset[0].timedInfo.rewardId);
    }

    [Fact]
    public void EveryEnemyOfEveryStageWaveIsAnAuthoredEnemy()
    {
        GameData.registerRecords(Engine.Resources);
        var data = makePersistence();
        int checkedEnemies = 0;
        // Ids are tried upwards from 1 and the loop ends at the first one without a stage, so the
        // check covers the stages as long as their numbers have no gap.
        for (int id = 1; AssetProvider.getStageAsset(id) is { } stage; id++)
            foreach (var wave in stage.listWave)
                foreach (var enemy in wave.listEnemy)
                {
                    Assert.True(data.getEnemyAsset(enemy.id) != null, $"stage {id} names enemy {enemy.id}");
                    checkedEnemies++;
                }
        // Without the count, a missing stage 1 or empty waves would let the loops finish without
        // one check and the test pass.
        Assert.True(checkedEnemies > 0, "no stage names an enemy");
    }

    [Fact]
    public void LookupsTakeTheFirstMatchInListOrder()
    {
        var data = new GameObject("P").AddComponent<PersistenceAsset>();
        var first = new HeroAsset { id = 5, displayName = "first" };
        data.listHero.AddRange(new[] { new HeroAsset { id = 4 }, first, new HeroAsset { id = 5, displayName = "second" } });
        // The nested braces set pid on the packagePricing object that already exists after
        // construction, so it must not start as null. Both packages share type and pid, which
        // gives either lookup two candidates.
        var paidFirst = new ProductPackageAsset { packageType = PackageType.Gold1, packagePricing = { pid = "p" } };
        data.listProductPackage.AddRange(new[] { paidFirst, new ProductPackageAsset { packageType = PackageType.Gold1, packagePricing = { pid = "p" } } });

        Assert.Same(first, data.getHeroAsset(5));
        Assert.Null(data.getHeroAsset(6));
        Assert.Same(paidFirst, data.getProductPackage(PackageType.Gold1));
        Assert.Same(paidFirst, data.getProductPackageByPid("p"));
        Assert.Null(data.getProductPackage(PackageType.Gold2));
    }

    [Fact]
    public void APackageWithoutAProductIdIsNotFoundByAnEmptyOne()
    {
        var data = new GameObject("P").AddComponent<PersistenceAsset>();
        data.listProductPackage.Add(new ProductPackageAsset { packageType = PackageType.GoldAd });
        // The package was given no product id, and a search with null or an empty text must not
        // pair up with that absence.
        Assert.Null(data.getProductPackageByPid(null));
        Assert.Null(data.getProductPackageByPid(""));
    }

    [Fact]
    public void TheFirstPersistenceAssetCreatedStaysTheSharedInstance()
    {
        // The outcome rests on instance being unset when the test starts: an asset made earlier
        // and still held there would fail the first assertion.
        var first = new GameObject("First").AddComponent<PersistenceAsset>();
        var second = new GameObject("Second").AddComponent<PersistenceAsset>();
        Assert.Same(first, PersistenceAsset.instance);
        Assert.NotSame(second, PersistenceAsset.instance);
    }

    /// <summary>
    /// A list entry is labelled by its index, then by its key if that could be read: the second
    /// hero is "1 (id 2)", but the entry cut off by bad JSON is just "1". A file holding one record
    /// is labelled by its path without the ending, and a map has no record label, its key being the
    /// field. Enum values must be one exact name: numbers, another letter case and comma-joined
    /// names, which Enum.Parse would take, are refused.
    /// </summary>
    [Theory]
    [InlineData("persistence/listHero.json", """[{"id":1},{"id":2,"listSkin":[{"pricing":{"priceCurrency":"Gems"}}]}]""",
        "1 (id 2)", "listSkin[0].pricing.priceCurrency", "'Gems' is not a CurrencyType")]
    [InlineData("persistence/listHero.json", """[{"id":2,"pricing":{"priceCurrency":3}}]""",
        "0 (id 2)", "pricing.priceCurrency", "expected the name of a CurrencyType, found the number 3")]
    [InlineData("persistence/listHero.json", """[{"id":2,"pricing":{"priceCurrency":"diamond"}}]""",
        "0 (id 2)", "pricing.priceCurrency", "'diamond' is not a CurrencyType")]
    [InlineData("persistence/listProductPackage.json", """[{"packageType":"Gold1","listPackage":[{"rewardType":"Gold, Diamond"}]}]""",
        "0 (packageType Gold1)", "listPackage[0].rewardType", "'Gold, Diamond' is not a RewardType")]
    [InlineData("persistence/listHero.json", """[{"id":1,"listSkin":[null]}]""", "0 (id 1)", "listSkin[0]", "missing (null)")]
    [InlineData("persistence/listHero.json", """[{"id":1,"displayName":null}]""", "0 (id 1)", "displayName", "must not be null")]
    [InlineData("persistence/listHero.json", """[{"id":1,"displaName":"Mira"}]""", "0 (id 1)", "displaName", "has no field 'displaName'")]
    [InlineData("persistence/listEnemy.json", """[{"id":7,"hp":2.5}]""", "0 (id 7)", "hp", "2.5 is not a 64-bit whole number")]
    [InlineData("persistence/listEnemy.json", """[{"id":7},{"id":8,]""", "1", null, "invalid start")]
    [InlineData("persistence/mapWaveRewardAsset.json", """{"Easy":{"listAsset":[]}}""", null, "Easy", "'Easy' is not a Difficulty")]
    [InlineData("persistence/mapSpellClassColor.json", """{"Meat":"red"}""", null, "Meat", "'red' is not a colour")]
    [InlineData("Stages/2.json", """{"listWave":[{"listEnemy":[{"id":"x"}]}]}""", "Stages/2", "listWave[0].listEnemy[0].id", "\"x\" is not a 32-bit whole number")]
    [InlineData("Stages/2.json", "null", "Stages/2", null, "holds no record")]
    [InlineData("persistence/listHero.json", "null", null, null, "holds no record")]
    public void ADamagedFileNamesTheFileTheRecordAndTheField(string file, string text, string? record, string? field, string problem)
    {
        var e = Assert.IsType<DataLoadException>(loadAll(DataFiles.embedded().with(file, text)));
        Assert.Equal("data/" + file, e.File);
        Assert.Equal(record, e.Record);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith("data/" + file, e.Message);
    }

    /// <summary>
    /// A null text takes the file out of the set. Names are matched strictly: 01 is refused
    /// although it reads as the number 1, turret fails on its letter case, and one is no level
    /// number.
    /// </summary>
    [Theory]
    [InlineData("persistence/listHero.json", null, "the file is missing")]
    [InlineData("Stages/01.json", "{}", "named by its stage id")]
    [InlineData("RoomItemAssets/turret/1.json", "{}", "kind's name and the level")]
    [InlineData("RoomItemAssets/Turret/one.json", "{}", "kind's name and the level")]
    [InlineData("Heroes/1.json", "{}", "no kind of record lives at this path")]
    [InlineData("persistence/listHeroes.json", "[]", "no field 'listHeroes'")]
    public void AMissingOrMisplacedFileIsNamed(string file, string? text, string problem)
    {
        var e = Assert.IsType<DataLoadException>(loadAll(DataFiles.embedded().with(file, text)));
        Assert.Equal("data/" + file, e.File);
        Assert.Null(e.Record);
        Assert.Contains(problem, e.Problem);
    }

    [Fact]
    public void AResearchRootMayBeAuthoredAsATree()
    {
        // The child is written inline in its parent's listChildAsset, so one file can hold the
        // tree; the assertions check the root and one level below it.
        var files = DataFiles.embedded().with("persistence/researchHeroRootAsset.json",
            """{"buffFormation":{"buffType":"StartGold","buffValue":{"value":5}},"listChildAsset":[{"isListSerial":true}]}""");
        var data = makePersistence(files);
        Assert.Equal(BuffType.StartGold, data.researchHeroRootAsset!.buffFormation.buffType);
        Assert.True(data.researchHeroRootAsset.listChildAsset[0].isListSerial);
    }
}
