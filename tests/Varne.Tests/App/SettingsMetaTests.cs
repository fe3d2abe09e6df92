/*
 * Checks the player settings and the vibration helper: first-start values, what survives a
 * restart, the order of saving and events, and which haptic each call plays. The settings are
 * static values that SettingsMeta.init loads from Store, so a test prepares the store or the
 * random source first and calls init afterwards. Restart then plays a new start of the app on the
 * same store.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class SettingsMetaTests : GameTest
{
    /// <summary>
    /// Notes how many saves the store had when each event arrived, which turns the order of save
    /// and event into a text that can be compared.
    /// </summary>
    sealed class VolumeListener : IEventListener<UpdateMusicVolumeEvent>, IEventListener<UpdateSoundFxVolumeEvent>
    {
        public readonly List<string> Heard = new();
        readonly MemorySettingsStore store;
        public VolumeListener(MemorySettingsStore store) => this.store = store;
        public void OnEvent(UpdateMusicVolumeEvent e) => Heard.Add($"music after {store.SaveCount} saves");
        public void OnEvent(UpdateSoundFxVolumeEvent e) => Heard.Add($"fx after {store.SaveCount} saves");
    }

    /// <summary>
    /// Clears the static state but leaves the store alone, so init has to find the earlier values
    /// there.
    /// </summary>
    static void Restart()
    {
        GameStatics.ResetAll();
        SettingsMeta.init();
    }

    [Fact]
    public void A_first_start_has_full_volumes_vibration_on_count_one_and_a_saved_fresh_id()
    {
        SettingsMeta.init();

        Assert.Equal(1f, SettingsMeta.soundFx);
        Assert.Equal(1f, SettingsMeta.music);
        Assert.True(SettingsMeta.isVibrationEnabled);
        Assert.True(Haptics.Service.Enabled);
        Assert.Equal(1, SettingsMeta.sessionCount);
        Assert.InRange(SettingsMeta.uuid, 10000, 999999);
        // The single save belongs to the freshly drawn id; a later start finds the id and does not
        // save.
        Assert.Equal(1, Store.SaveCount);
        Assert.False(SettingsMeta.hasPresentedTutorial());
    }

    [Fact]
    public void Each_start_counts_one_more_and_keeps_the_id()
    {
        SettingsMeta.init();
        int id = SettingsMeta.uuid;
        Restart();
        Restart();
        Assert.Equal(3, SettingsMeta.sessionCount);
        Assert.Equal(id, SettingsMeta.uuid);
        Assert.Equal(1, Store.SaveCount); // later starts write the count and leave the saving to others
    }

    [Theory]
    [InlineData(0f, 10000)]
    [InlineData(1f, 999999)]
    public void The_id_is_drawn_from_10000_to_999999_inclusive(float draw, int expected)
    {
        // The source is replaced before init, because init draws the id when the store holds none.
        GameRandom.Source = new ScriptedRandomSource(draw);
        SettingsMeta.init();
        Assert.Equal(expected, SettingsMeta.uuid);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void A_stored_vibration_above_zero_reads_as_on(int stored, bool expected)
    {
        // Stored before init, which is when the value is read and passed on to the haptics.
        Store.SetInt("Settings.Vibration", stored);
        SettingsMeta.init();
        Assert.Equal(expected, SettingsMeta.isVibrationEnabled);
        Assert.Equal(expected, Haptics.Service.Enabled);
    }

    [Fact]
    public void Volume_setters_save_every_time_and_raise_their_event_only_on_a_change_after_the_save()
    {
        SettingsMeta.init();
        var listener = new VolumeListener(Store);
        EventBus.AddListener<UpdateMusicVolumeEvent>(listener);
        EventBus.AddListener<UpdateSoundFxVolumeEvent>(listener);
        int saves = Store.SaveCount;

        // The volume is already 1, so this call saves without an event. The next one changes it
        // and its event arrives after save 2; the first sound call raises its event after save 3,
        // and the repeated one just adds save 4.
        SettingsMeta.setMusicVolume(1f);
        SettingsMeta.setMusicVolume(0f);
        SettingsMeta.setSoundFxVolume(0f);
        SettingsMeta.setSoundFxVolume(0f);

        Assert.Equal(saves + 4, Store.SaveCount);
        Assert.Equal(new[] { $"music after {saves + 2} saves", $"fx after {saves + 3} saves" }, listener.Heard);
        Restart();
        // A stored 0 has to come back as 0 and must not be taken for a missing value, which would
        // give full volume.
        Assert.Equal(0f, SettingsMeta.music);
        Assert.Equal(0f, SettingsMeta.soundFx);
    }

    [Fact]
    public void The_vibration_switch_drives_the_haptics_and_is_kept()
    {
        SettingsMeta.init();
        SettingsMeta.setVibration(false);
        Assert.False(Haptics.Service.Enabled);
        // Both the short and the long vibration are dropped while the switch is off, so the play
        // count stays at zero.
        VibrationHelper.vibrateHeavy();
        VibrationHelper.vibrateContinousHeavy(1f);
        Assert.Equal(0, Haptics.Service.PlayCount);

        Restart();
        Assert.False(SettingsMeta.isVibrationEnabled);
        SettingsMeta.setVibration(true);
        Assert.Equal(1, Store.GetInt("Settings.Vibration"));
    }

    [Fact]
    public void The_tutorial_flag_is_read_from_the_store_each_time()
    {
        SettingsMeta.setPresentedTutorial();
        Assert.True(SettingsMeta.hasPresentedTutorial());
        // Removing the key changes the answer at once, so no copy of the flag is kept in memory.
        Store.DeleteKey("Settings.PresentedTutorial");
        Assert.False(SettingsMeta.hasPresentedTutorial());
    }
}

public class VibrationHelperTests : GameTest
{
    [Fact]
    public void Each_strength_plays_its_impact_and_the_long_one_is_continuous_at_0_9()
    {
        // On an empty store this leaves the haptics enabled; disabled, they would play nothing.
        SettingsMeta.init();
        VibrationHelper.vibrateLight();
        VibrationHelper.vibrateMedium();
        VibrationHelper.vibrateHeavy();
        VibrationHelper.vibrateContinousHeavy(2f);
        // The plays are listed oldest first. A single impact carries zeros, while the continuous
        // play has no impact and carries 0.9 twice and the requested length of 2.
        Assert.Equal(new[]
        {
            new HapticPlay(HapticImpact.Light, 0f, 0f, 0f),
            new HapticPlay(HapticImpact.Medium, 0f, 0f, 0f),
            new HapticPlay(HapticImpact.Heavy, 0f, 0f, 0f),
            new HapticPlay(null, 0.9f, 0.9f, 2f),
        }, Haptics.Service.Recent);

        // A device without continuous haptics gets one heavy impact instead.
        Haptics.Service.SupportsContinuous = false;
        VibrationHelper.vibrateContinousHeavy(2f);
        Assert.Equal(HapticImpact.Heavy, Haptics.Service.Last!.Value.Impact);
    }
}
