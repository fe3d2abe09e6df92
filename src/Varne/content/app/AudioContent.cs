using Varne.Engine;

namespace Varne;

/// <summary>
/// The game's authored sound: the music tracks under their ids, the sound manager with its pool and cues,
/// and the background track list of the scenes. Every cue names one of the synthesised clips.
/// </summary>
internal static class AudioContent
{
    public const int EffectSourceCount = 8;
    public const float MusicVolumeScale = 0.6f;

    public static readonly Template soundManager = new("SoundManager", buildSoundManager);

    /// <summary>The synthesised clips (when the host has not made them) and the music tracks under ids 1, 2, 3.</summary>
    public static void register(ResourceRegistry resources)
    {
        if (!resources.Contains(SynthesizedClips.PathPrefix + SynthesizedClips.EffectNames[0])) SynthesizedClips.RegisterAll(resources);
        for (int i = 0; i < SynthesizedClips.MusicNames.Length; i++)
            resources.Register($"{AssetProvider.musicFolder}/{i + 1}", clip(resources, SynthesizedClips.MusicNames[i])!);
    }

    /// <summary>One entry per music track; the cycle loads each entry's clip by its place in the list.</summary>
    public static List<SoundBuilderWithId> backgroundTracks()
    {
        var tracks = new List<SoundBuilderWithId>();
        for (int i = 0; i < SynthesizedClips.MusicNames.Length; i++)
            tracks.Add(new SoundBuilderWithId { id = i + 1, volumeScale = MusicVolumeScale });
        return tracks;
    }

    internal static AudioClip? clip(ResourceRegistry resources, string name) => resources.Load<AudioClip>(SynthesizedClips.PathPrefix + name);

    static void buildSoundManager(GameObject root)
    {
        var resources = root.Engine.Resources;
        AudioClip? c(string name) => clip(resources, name);
        SoundBuilder cue(string name, float scale = 1f) => new(c(name), scale);

        var pool = new AudioSource[EffectSourceCount];
        for (int i = 0; i < pool.Length; i++) pool[i] = new GameObject($"Effect {i}", root.Transform).AddComponent<AudioSource>();
        var m = root.AddComponent<SoundManager>();
        m.soundSources = pool;
        m.musicSource = new GameObject("Music", root.Transform).AddComponent<AudioSource>();
        m.stoppableSource = new GameObject("Stoppable", root.Transform).AddComponent<AudioSource>();

        m.buttonClick = c("click");
        m.resourceCollect = c("coin");
        m.currencyPurchase = c("purchase");
        m.bannerSwish = c("swish");
        m.place = cue("pop");
        m.placeHero = cue("thud", 0.8f);
        m.ignorePlace = cue("denied");
        m.heroLevelUp = cue("level_up");
        m.resultPositive = cue("fanfare");
        m.resultNegative = cue("defeat");
        m.equip = c("equip");
        m.merge = cue("merge");
        m.evilGeneralHit = cue("hit");
        m.bossAppear = cue("boss_appear");
        m.bossDie = cue("thud");
        m.reward = cue("reward");
        m.roundStart = cue("round_start");
        m.quickCalling = cue("level_up", 0.8f);
        m.monsterGetHit = cue("hit", 0.6f);
        m.bossScratch = cue("scratch");
    }
}
