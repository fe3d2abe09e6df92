/*
 * Guards against sounds left without a clip, by registering the audio content, building the sound
 * manager from its template and checking its fields and the music tracks.
 */
using System.Reflection;
using Varne.Engine;

namespace Varne.Tests.Content;

public class AudioContentTests : GameTest
{
    [Fact]
    public void Every_clip_and_cue_of_the_sound_manager_and_every_music_track_has_a_clip()
    {
        AudioContent.register(Engine.Resources);
        var manager = Engine.Instantiate(AudioContent.soundManager).GetComponent<SoundManager>()!;

        // Collects field names instead of stopping at the first gap, so a failure lists them all.
        // Reflection brings newly added public fields under the check.
        var missing = new List<string>();
        foreach (var field in typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(manager);
            if (field.FieldType == typeof(AudioClip) && value == null) missing.Add(field.Name);
            if (field.FieldType == typeof(SoundBuilder) && ((SoundBuilder?)value)?.clip == null) missing.Add(field.Name);
        }
        Assert.Empty(missing);
        Assert.Equal(AudioContent.EffectSourceCount, manager.soundSources.Length);
        Assert.NotEmpty(AudioContent.backgroundTracks());
        for (int id = 1; id <= AudioContent.backgroundTracks().Count; id++) Assert.NotNull(AssetProvider.getBgmAudioClip(id));
    }
}
