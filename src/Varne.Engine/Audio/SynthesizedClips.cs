/*
 * Turns fixed note recipes into audio clips and puts them in a ResourceRegistry. Create picks a
 * recipe by name, mixes its notes into a ClipSynthesizer and converts the mix to a clip; the music
 * names go through Music, which lays out the bars. The first RegisterAll call runs Create for each
 * name in AllNames and keeps the clips in shared; later calls only register those same instances.
 * The name lists and the switch in Create therefore have to stay in step.
 */
namespace Varne.Engine;

/// <summary>
/// The game's sounds, made in code at start-up (it ships no recordings): short effects for clicks, placing,
/// coins, hits, merges, rewards and results, and a few music loops. Registered as resources under
/// <see cref="PathPrefix"/> plus the clip's name.
/// </summary>
public static class SynthesizedClips
{
    public const string PathPrefix = "Audio/";

    public static readonly string[] EffectNames =
    {
        "click", "pop", "swish", "coin", "purchase", "equip", "hit", "thud", "scratch", "merge",
        "level_up", "reward", "fanfare", "defeat", "boss_appear", "denied", "round_start",
    };

    /// <summary>
    /// Semitone steps above a base note. Added to 72 they give notes 72, 76, 79 and 84, a major
    /// chord closed by the octave.
    /// </summary>
    static readonly int[] MajorArpeggio = { 0, 4, 7, 12 };

    /// <summary>Music loops; the number in each name is the loop's id.</summary>
    public static readonly string[] MusicNames = { "music_1", "music_2", "music_3" };

    public static IEnumerable<string> AllNames => EffectNames.Concat(MusicNames);

    // The recipes are fixed and a clip cannot be changed, so one set, made on first use, serves every engine
    // of the process: synthesis is most of an engine's start-up.
    static readonly Lazy<AudioClip[]> shared = new(() =>
    {
        var clips = new List<AudioClip>();
        // A listed name without a case in Create throws here. Lazy keeps that exception and
        // rethrows it, so each later RegisterAll would fail as well.
        foreach (var n in AllNames) clips.Add(Create(n));
        return clips.ToArray();
    });

    /// <summary>Registers every clip (made once per process); returns how many.</summary>
    public static int RegisterAll(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var clip in shared.Value) registry.Register(PathPrefix + clip.Name, clip);
        return shared.Value.Length;
    }

    /// <summary>
    /// Synthesises a new clip on each call. Names match exactly, case included, and an unknown or
    /// null name throws ArgumentException. Notes add up in the mix, so layered amplitudes may
    /// exceed 1; ToClip then scales the whole clip down to its peak.
    /// </summary>
    public static AudioClip Create(string name)
    {
        const Waveform Sine = Waveform.Sine, Square = Waveform.Square, Tri = Waveform.Triangle, Saw = Waveform.Saw, Noise = Waveform.Noise;
        static float M(int n) => ClipSynthesizer.Midi(n);
        ClipSynthesizer s;
        switch (name)
        {
            case "click":
                // The release is shortened because the default of 0.03 s equals the note's length
                // and would fade it from its first sample.
                s = new ClipSynthesizer(0.05f).Note(Square, 1500f, 0f, 0.03f, 0.35f, decay: 60f, release: 0.01f);
                break;
            case "pop":
                // The sixth positional argument is the end frequency, so the pitch falls from 520
                // to 260 Hz over the note.
                s = new ClipSynthesizer(0.12f).Note(Sine, 520f, 0f, 0.1f, 0.7f, 260f, decay: 18f);
                break;
            case "swish":
                // For noise the glide moves the low-pass cut-off, so the sound brightens from 700
                // to 5000 Hz as it swells.
                s = new ClipSynthesizer(0.32f).Note(Noise, 700f, 0f, 0.3f, 0.9f, 5000f, attack: 0.12f, release: 0.15f);
                break;
            case "coin":
                s = new ClipSynthesizer(0.4f).Note(Square, M(83), 0f, 0.07f, 0.25f)
                    .Note(Square, M(88), 0.07f, 0.3f, 0.25f, decay: 8f);
                break;
            case "purchase":
                s = new ClipSynthesizer(0.45f).Note(Square, M(84), 0f, 0.08f, 0.22f)
                    .Note(Square, M(91), 0.08f, 0.3f, 0.22f, decay: 7f)
                    .Note(Noise, 6000f, 0f, 0.12f, 0.3f, decay: 25f);
                break;
            case "equip":
                s = new ClipSynthesizer(0.2f).Note(Square, 660f, 0f, 0.15f, 0.2f, decay: 25f)
                    .Note(Square, 990f, 0f, 0.15f, 0.15f, decay: 25f);
                break;
            case "hit":
                s = new ClipSynthesizer(0.14f).Note(Noise, 2500f, 0f, 0.08f, 0.9f, 800f, decay: 30f)
                    .Note(Sine, 160f, 0f, 0.12f, 0.6f, 90f, decay: 20f);
                break;
            case "thud":
                s = new ClipSynthesizer(0.4f).Note(Sine, 90f, 0f, 0.38f, 0.9f, 40f, decay: 8f)
                    .Note(Noise, 600f, 0f, 0.2f, 0.8f, 200f, decay: 15f);
                break;
            case "scratch":
                s = new ClipSynthesizer(0.22f).Note(Noise, 3000f, 0f, 0.2f, 0.9f, 1200f, attack: 0.02f, decay: 10f)
                    .Note(Saw, 220f, 0f, 0.14f, 0.15f, 170f, decay: 15f);
                break;
            case "merge":
                s = new ClipSynthesizer(0.45f);
                // Each note starts 0.06 s after the one before and is shorter by the same amount,
                // so all four end together at 0.4 s, inside the 0.45 s clip.
                for (int i = 0; i < 4; i++) s.Note(Tri, M(72 + MajorArpeggio[i]), i * 0.06f, 0.4f - i * 0.06f, 0.3f, decay: 6f);
                break;
            case "level_up":
                s = new ClipSynthesizer(0.75f);
                // Notes start 0.09 s apart and last 0.12 s, so neighbours overlap by 0.03 s. The
                // last one is held from 0.27 to 0.72 s, just inside the clip.
                for (int i = 0; i < 4; i++) s.Note(Tri, M(72 + MajorArpeggio[i]), i * 0.09f, i == 3 ? 0.45f : 0.12f, 0.35f, decay: 3f);
                break;
            case "reward":
                s = new ClipSynthesizer(0.55f).Note(Sine, M(91), 0f, 0.2f, 0.3f, decay: 10f)
                    .Note(Sine, M(96), 0.08f, 0.25f, 0.3f, decay: 10f)
                    .Note(Sine, M(100), 0.16f, 0.35f, 0.3f, decay: 8f);
                break;
            case "fanfare":
                s = new ClipSynthesizer(1.4f).Note(Square, M(67), 0f, 0.12f, 0.18f)
                    .Note(Square, M(72), 0.13f, 0.12f, 0.18f)
                    .Note(Square, M(76), 0.26f, 0.12f, 0.18f)
                    .Note(Square, M(79), 0.39f, 0.9f, 0.2f, decay: 1.5f, release: 0.2f)
                    .Chord(Tri, stackalloc int[] { 60, 64, 67 }, 0.39f, 0.95f, 0.15f, decay: 1.2f);
                break;
            case "defeat":
                s = new ClipSynthesizer(1.45f).Note(Tri, M(67), 0f, 0.25f, 0.4f)
                    .Note(Tri, M(66), 0.27f, 0.25f, 0.4f)
                    .Note(Tri, M(65), 0.54f, 0.25f, 0.4f)
                    .Note(Tri, M(64), 0.81f, 0.6f, 0.4f, decay: 2f, release: 0.2f);
                break;
            case "boss_appear":
                // The two saws lie 3.3 Hz apart, so their sum swells and fades about three times a
                // second.
                s = new ClipSynthesizer(1.5f).Note(Saw, 55f, 0f, 1.45f, 0.3f, attack: 0.3f, decay: 1f, release: 0.4f)
                    .Note(Saw, 58.3f, 0f, 1.45f, 0.3f, attack: 0.3f, decay: 1f, release: 0.4f)
                    .Note(Noise, 250f, 0f, 1.2f, 0.6f, attack: 0.2f, decay: 2f, release: 0.4f);
                break;
            case "denied":
                s = new ClipSynthesizer(0.25f).Note(Square, 220f, 0f, 0.07f, 0.25f).Note(Square, 180f, 0.09f, 0.13f, 0.25f, decay: 10f);
                break;
            case "round_start":
                s = new ClipSynthesizer(0.8f).Note(Tri, M(72), 0f, 0.12f, 0.4f).Note(Tri, M(72), 0.15f, 0.12f, 0.4f)
                    .Note(Tri, M(79), 0.3f, 0.45f, 0.45f, decay: 2f, release: 0.15f);
                break;
            case "music_1":
                // Each pair is a MIDI root and a minor flag, and fills one bar. At 96 beats a
                // minute a bar lasts 2.5 s, so four chords played twice make a 20 s loop.
                s = Music(96f, 2, new (int, bool)[] { (60, false), (57, true), (53, false), (55, false) }, arpeggio: Tri);
                break;
            case "music_2":
                s = Music(132f, 2, new (int, bool)[] { (57, true), (53, false), (60, false), (55, false) }, arpeggio: Square);
                break;
            case "music_3":
                s = Music(120f, 2, new (int, bool)[] { (62, true), (58, false), (55, true), (57, false) }, arpeggio: Saw);
                break;
            default:
                throw new ArgumentException($"No synthesised clip is named \"{name}\".", nameof(name));
        }
        return s.ToClip(name);
    }

    /// <summary>
    /// A loop of bars, one chord a bar, played through the progression the given number of times: a bass on the
    /// strong beats, an arpeggio in eighths, a soft pad and an off-beat hat. Every note ends inside the loop.
    /// </summary>
    static ClipSynthesizer Music(float bpm, int passes, (int Root, bool Minor)[] chords, Waveform arpeggio)
    {
        float beat = 60f / bpm;
        float bar = beat * 4f;
        int bars = chords.Length * passes;
        var s = new ClipSynthesizer(bar * bars);
        Span<int> tones = stackalloc int[3];
        for (int b = 0; b < bars; b++)
        {
            var (root, minor) = chords[b % chords.Length];
            // Root, third and fifth: the third is 3 semitones up for minor and 4 for major, so
            // root 57 in minor gives 57, 60 and 64.
            tones[0] = root; tones[1] = root + (minor ? 3 : 4); tones[2] = root + 7;
            float t0 = b * bar;
            // The pad fills the bar exactly and its release brings it to silence at the bar line,
            // so chords change, and the loop restarts, without a jump in the pad.
            s.Chord(Waveform.Sine, tones, t0, bar, 0.05f, attack: 0.2f, release: 0.3f);
            for (int q = 0; q < 4; q += 2)
                s.Note(Waveform.Triangle, ClipSynthesizer.Midi(root - 24), t0 + q * beat, beat * 1.8f, 0.35f, decay: 1.5f);
            for (int e = 0; e < 8; e++)
            {
                // Cycles through the three tones, an octave higher from the fifth eighth on. On
                // every second pass the last eighth rises one more octave. Root 60 in major gives
                // 60, 64, 67, 60, 76, 79, 72, 76, and the second pass ends on 88 instead.
                int tone = tones[e % 3] + (e >= 4 ? 12 : 0) + (b / chords.Length % 2 == 1 && e == 7 ? 12 : 0);
                s.Note(arpeggio, ClipSynthesizer.Midi(tone), t0 + e * beat / 2f, beat * 0.45f, 0.07f, decay: 6f);
            }
            // The last hat starts half a beat before the bar line, so its 0.05 s fits as long as a
            // beat lasts at least 0.1 s.
            for (int q = 0; q < 4; q++)
                s.Note(Waveform.Noise, 7000f, t0 + q * beat + beat / 2f, 0.05f, 0.12f, decay: 60f, release: 0.01f);
        }
        return s;
    }
}
