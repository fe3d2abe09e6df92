/*
 * Checks the settings popup against the stored settings, the events it raises and the links it
 * opens. The popup is built by hand from a template, without the UI root or its cache. It reads
 * the settings each time it is enabled, and its click handlers change SettingsMeta and redraw the
 * switch they belong to. Links end up in a recording opener, so nothing leaves the test.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class PopupSettingTests : GameTest
{
    sealed class VolumeEvents : IEventListener<UpdateMusicVolumeEvent>, IEventListener<UpdateSoundFxVolumeEvent>
    {
        public int music, sound;
        public void OnEvent(UpdateMusicVolumeEvent e) => music++;
        public void OnEvent(UpdateSoundFxVolumeEvent e) => sound++;
    }

    static ItemNode Node(GameObject parent, string name)
    {
        var node = GameObject.CreateUi(name, parent.Transform).AddComponent<ItemNode>();
        node.itemPositive = GameObject.CreateUi("on", node.transform);
        node.itemNegative = GameObject.CreateUi("off", node.transform);
        return node;
    }

    /// <summary>
    /// The references are set inside the build callback because the tests read the switches right
    /// after Instantiate, with no frame in between for wiring them later.
    /// </summary>
    static PopupSetting Open() => GameObject.Instantiate(new Template("settings", root =>
    {
        var popup = root.AddComponent<PopupSetting>();
        popup.nodeMusic = Node(root, "music");
        popup.nodeSound = Node(root, "sound");
        popup.nodeVibration = Node(root, "vibration");
        popup.textVersion = GameObject.CreateUi("version", root.Transform).AddComponent<Label>();
    }, ui: true)).GetComponent<PopupSetting>()!;

    [Fact]
    public void Opening_reads_every_switch_and_the_version()
    {
        Engine.App.Version = "2.3.4";
        // Sound and vibration are changed before opening, while music is left alone and is
        // expected to be on by default.
        SettingsMeta.setSoundFxVolume(0f);
        SettingsMeta.setVibration(false);
        var popup = Open();

        Assert.True(popup.nodeMusic.isPositive());
        Assert.False(popup.nodeSound.isPositive());
        Assert.False(popup.nodeVibration.isPositive());
        Assert.Equal("Version 2.3.4", popup.textVersion.Text);

        // The setting changes behind the open popup's back. Switching the object off and on is
        // what makes it read the value again.
        SettingsMeta.setSoundFxVolume(1f);
        popup.gameObject.SetActive(false);
        popup.gameObject.SetActive(true);
        Assert.True(popup.nodeSound.isPositive());
    }

    [Fact]
    public void A_half_music_volume_shows_on_then_one_click_silences_and_a_second_sets_full()
    {
        SettingsMeta.setMusicVolume(0.5f);
        var popup = Open();
        Assert.True(popup.nodeMusic.isPositive());

        // Half volume counts as on, so the first click goes from 0.5 to 0. The second goes to 1
        // and does not bring 0.5 back.
        popup.onClickButtonMusic();
        Assert.Equal(0f, SettingsMeta.music);
        Assert.False(popup.nodeMusic.isPositive());
        popup.onClickButtonMusic();
        Assert.Equal(1f, SettingsMeta.music);
        Assert.True(popup.nodeMusic.isPositive());
        // The fallback of -1 makes a value that was not stored fail the check.
        Assert.Equal(1f, Store.GetFloat("Settings.MusicVolume", -1f));
    }

    [Fact]
    public void Each_sound_click_raises_the_sound_event_once_and_vibration_raises_none()
    {
        var popup = Open();
        var events = new VolumeEvents();
        // The event type is spelled out because this class listens to two events and the compiler
        // could not infer which one is meant.
        EventBus.AddListener<UpdateMusicVolumeEvent>(events);
        EventBus.AddListener<UpdateSoundFxVolumeEvent>(events);

        popup.onClickButtonSound();
        Assert.Equal(1, events.sound);
        Assert.False(popup.nodeSound.isPositive());
        popup.onClickButtonSound();
        // Switching on raises the event just as switching off did, so two clicks give 2.
        Assert.Equal(2, events.sound);

        popup.onClickButtonVibration();
        Assert.False(SettingsMeta.isVibrationEnabled);
        // The setting alone is not enough. It also has to reach the haptics service.
        Assert.False(Haptics.Service.Enabled);
        Assert.False(popup.nodeVibration.isPositive());
        Assert.Equal(0, events.music);
    }

    [Fact]
    public void Help_and_policy_open_our_fixed_links_through_the_url_opener()
    {
        // The space and the ampersand test the escaping: they must arrive as %20 and %26, since a
        // bare ampersand would end the subject and begin another query parameter.
        Engine.App.ProductName = "Varne & Co";
        var popup = Open();
        popup.onClickButtonHelp();
        popup.onClickButtonPolicy();
        // These two buttons must open no link, so the list below holds just the help and policy
        // addresses.
        popup.onClickButtonDebugMode();
        popup.onClickButtonOtherGames();

        var opened = ((RecordingUrlOpener)Engine.App.UrlOpener).Opened;
        Assert.Equal(new[]
        {
            "https://support.varne.example/contact?subject=Help%20with%20Varne%20%26%20Co",
            "https://varne.example/privacy",
        }, opened);
    }
}
