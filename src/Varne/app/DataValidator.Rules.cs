/*
 * Runs the rule checks for match, combat, room, lobby, economy and shop data in one fixed
 * sequence, as the body of a partial method of DataValidator. Each check is handed only the
 * sources it takes: the data files, the registry, the persistence lists or a mix of them. No
 * check's outcome decides whether the next one runs, but nothing here catches an exception, so one
 * that throws ends the sequence.
 */
using Varne.Engine;

namespace Varne;

public static partial class DataValidator
{
    // Causes before what they break: skills before the enemies that use them, enemies and layouts before the stages that name them.
    private static partial void checkSubsystemRules(DataFiles files, ResourceRegistry registry, PersistenceAsset lists)
    {
        // The only result kept: checkStages takes these layouts as its last argument, so this call
        // has to stay ahead of it.
        var layouts = MatchDataRules.checkLayouts(files, registry);
        CombatDataRules.checkSkills(lists);
        CombatDataRules.checkEnemies(lists, registry);
        MatchDataRules.checkStages(files, registry, lists, layouts);
        MatchDataRules.checkBossBonusDebuffs(lists);
        CombatDataRules.checkHeroes(lists);
        RoomDataRules.checkRoomItems(files, registry);
        RoomDataRules.checkTurretTemplates(registry);
        CombatDataRules.checkCurve(registry);
        LobbyDataRules.checkHeroes(lists);
        LobbyDataRules.checkRelics(lists);
        LobbyDataRules.checkTalents(lists, registry);
        LobbyDataRules.checkHeroTalents(lists);
        LobbyDataRules.checkResearch(lists);
        LobbyDataRules.checkAbilityWeb(lists);
        LobbyDataRules.checkSpells(lists);
        LobbyDataRules.checkTrainings(lists);
        LobbyDataRules.checkEquipment(lists);
        LobbyDataRules.checkFate(lists);
        LobbyDataRules.checkWaveRewards(lists, registry);
        LobbyDataRules.checkDungeons(registry);
        // Packages before what names them: the soul-ritual passes and the store towers.
        EconomyDataRules.checkPackages(lists);
        LobbyDataRules.checkSoulRitual(lists);
        LobbyDataRules.checkTowers(lists);
        EconomyDataRules.checkQuests(lists);
        EconomyDataRules.checkAchievements(lists);
        EconomyDataRules.checkAttendance(lists);
        EconomyDataRules.checkDailyLogin(lists);
        ShopDataRules.checkShopLayout(lists);
    }
}
