/*
 * Covers how resources and progress records are loaded at start-up and written back to the
 * key-value store. A resource has to be loaded with init before its value may be changed, and
 * loading alone writes nothing. Tests that need saved data put it into Store first, because the
 * init calls read it from there. GameStatics.ResetAll stands in for a restart: it drops what is in
 * memory while the store keeps its entries.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class MetaResourceTests : GameTest
{
    [Fact]
    public void A_first_run_reads_each_resource_default()
    {
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        ResourceRaidTicket.instance.init();
        ResourceRedBean.instance.init();
        ResourceGoldDungeonTicket.instance.init();
        ResourceTimeDungeonTicket.instance.init();
        Assert.Equal((0, 0, 10, 100, 1, 1),
            (ResourceDiamond.value, ResourceCoin.value, ResourceRaidTicket.value, ResourceRedBean.value, ResourceGoldDungeonTicket.value, ResourceTimeDungeonTicket.value));
        Assert.Equal(0, Store.Count); // nothing is written by loading
    }

    [Fact]
    public void The_amount_lives_under_the_resource_helper_key_of_its_name_and_survives_a_restart()
    {
        ResourceCoin.instance.init();
        // The change is written under the prefixed name and saved exactly once.
        ResourceCoin.update(250, alsoSave: true, willRefreshUi: false);
        Assert.Equal(250, Store.GetInt("ResourceHelper" + PrefKey.joiningText + "Coins"));
        Assert.Equal(1, Store.SaveCount);

        GameStatics.ResetAll();
        // After the reset the value can only come from the store, so reading 250 proves it was
        // persisted.
        ResourceCoin.instance.init();
        Assert.Equal(250, ResourceCoin.value);
    }

    [Fact]
    public void Adding_nothing_writes_nothing_and_a_set_saves_only_when_asked()
    {
        ResourceDiamond.instance.init();
        // Adding zero skips both the write and the save, even though saving was asked for.
        ResourceDiamond.update(0, alsoSave: true, willRefreshUi: true);
        Assert.Equal(0, Store.Count);
        Assert.Equal(0, Store.SaveCount);

        // A set takes the value as given, with no clamping at zero, and leaves the save to the
        // caller.
        ResourceDiamond.setValue(-5, alsoSave: false);
        Assert.Equal(-5, ResourceDiamond.value);
        Assert.Equal(0, Store.SaveCount);
    }

    [Fact]
    public void A_change_before_start_up_loaded_the_resource_is_refused_clearly()
    {
        // Golden keys were never loaded here, so the set throws, and the message names the
        // resource to help find the missing init.
        var e = Assert.Throws<InvalidOperationException>(() => ResourceGoldenKey.setValue(3, true));
        Assert.Contains("Golden Keys", e.Message);
    }

    /// <summary>
    /// Three is the threshold and not a cap: 7 is held as it is and still counts as full.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void A_dungeon_ticket_is_full_from_three(int held, bool full)
    {
        ResourceDiamondDungeonTicket.instance.init();
        ResourceDiamondDungeonTicket.setValue(held, false);
        ITimedResource ticket = ResourceDiamondDungeonTicket.instance;
        Assert.Equal(full, ticket.isFullTimedValue);
        Assert.Equal(TimedRewardId.DiamondDungeonTicketInterval, ticket.timedId);
    }
}

public class ProgressStoresTests : GameTest
{
    [Fact]
    public void Stage_progress_counts_the_campaign_stages_and_loads_the_reached_stage()
    {
        // The key must be in place before init, which is what reads it.
        Store.SetInt("StageProgress.ReachedIndex", 3);
        StageProgressMeta.init();
        Assert.Equal(10, StageProgressMeta.totalStageCount);
        Assert.Equal(3, StageProgressMeta.reachedIndex);
        // The number is the index plus one, so index 3 is the fourth stage.
        Assert.Equal(4, StageProgressMeta.reachedNumber);
    }

    [Fact]
    public void Survival_loads_its_difficulty_and_counts_each_difficulty_s_waves_missing_stages_as_0()
    {
        Store.SetInt("Survival.SelectedDifficulty", (int)Difficulty.Hard);
        var stage = new StageAsset();
        stage.listWave.Add(new EnemySpawningWave());
        stage.listWave.Add(new EnemySpawningWave());
        // Only stage id 2 exists, with two waves. It belongs to Hard, the second difficulty, so
        // the counts become 0, 2, 0 and the missing stages do not fail.
        Engine.Resources.Register("Stages/2", stage);

        var survival = InstanceHolder<SurvivalWaveMeta>.instance;
        survival.init();
        survival.lateInit();
        Assert.Equal(Difficulty.Hard, SurvivalWaveMeta.selectedDifficulty);
        Assert.Equal(new[] { 0, 2, 0 }, SurvivalWaveMeta.listMaxWaveCount);
    }

    [Fact]
    public void The_main_user_is_made_once_and_named_after_the_user_id()
    {
        // The settings come first because the default user name is built from their uuid.
        SettingsMeta.init();
        UserProfileMeta.initMainUser();
        var user = UserProfileMeta.mainUser!;
        Assert.Equal($"Player{SettingsMeta.uuid}", user.username);
        Assert.Equal(UserProfileMeta.NoAccountText, user.accountId);
        Assert.Equal(0L, user.xp);

        UserProfileMeta.initMainUser();
        // A second call keeps the existing user object, so references already handed out stay
        // valid.
        Assert.Same(user, UserProfileMeta.mainUser);
    }

    [Fact]
    public void A_legacy_link_moves_under_the_legacy_link_kind()
    {
        Store.SetString("User.LegacyLinkId", "abc");
        Store.SetString("User.Name", "Mara");
        UserProfileMeta.initMainUser();
        var user = UserProfileMeta.mainUser!;
        Assert.Equal("Mara", user.username);
        Assert.Equal((UserProfileMeta.LegacyLinkKindText, "abc"), (user.linkKind, user.linkId));
        // The old id is copied to the current key and given the legacy kind, all within a single
        // save.
        Assert.Equal("abc", Store.GetString("User.LinkId"));
        Assert.Equal(1, Store.SaveCount);
    }
}
