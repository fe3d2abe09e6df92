using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Keeps background music going while its object is active: a random track of the list, loaded by its place in
/// the list, played once through the sound manager's music channel with a 1 s fade-in, then the next pick one
/// second after the track ends. A track may follow itself.
/// </summary>
public sealed class BgmMeta : Behaviour
{
    public const float FadeInSeconds = 1f;
    /// <summary>The quiet between the end of one track and the next pick.</summary>
    public const float GapSeconds = 1f;

    /// <summary>One entry per track; an entry's clip is filled while it plays, its id is not read.</summary>
    public List<SoundBuilderWithId> listBgm = new();

    SoundBuilderWithId? playing;
    // One wait for the tracks, set again at each: a change of track makes no wait object.
    TrackWait? trackWait;

    /// <summary>The entry of the running cycle, none between tracks.</summary>
    internal SoundBuilderWithId? Playing => playing;

    protected override void OnEnabled() => StartRoutine(playBgm());

    protected override void OnDisabled() => pauseBgm();

    protected override void OnDestroyed() => stopBgm();

    public IEnumerator playBgm()
    {
        yield return null;
        while (listBgm.Count > 0)
        {
            int index = GameRandom.Range(0, listBgm.Count);
            var entry = listBgm[index];
            entry.clip = AssetProvider.getBgmAudioClip(index + 1);
            entry.loop = false;
            // A track that cannot be loaded ends the cycle; the next enable starts a new one.
            if (entry.clip == null) yield break;
            playing = entry;
            var manager = SoundManager.live;
            if (manager != null)
            {
                manager.playMusic(entry);
                manager.fadeInMusic(FadeInSeconds, null);
            }
            trackWait ??= new TrackWait(gameObject.Engine.Time);
            yield return trackWait.restart(entry.clip.Length + GapSeconds);
            entry.clip = null;
            playing = null;
        }
    }

    public void pauseBgm() => SoundManager.live?.pauseMusic();

    public void stopBgm() => SoundManager.live?.stopMusic();

    /// <summary>Seconds of scaled engine time, as a plain timed wait counts them.</summary>
    sealed class TrackWait(GameTime time) : WaitCondition
    {
        double end;

        public TrackWait restart(float seconds)
        {
            end = time.TimeAsDouble + seconds;
            return this;
        }

        public override bool KeepWaiting => time.TimeAsDouble < end;
    }
}
