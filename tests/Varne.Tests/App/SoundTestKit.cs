/*
 * Gives the sound tests their clips and builds a manager whose sources are children of its object,
 * so they share its lifetime.
 */
using Varne.Engine;

namespace Varne.Tests.App;

/// <summary>A sound manager with a pool of sources, a music source and a stoppable source, and silent clips.</summary>
public abstract class SoundTest : GameTest
{
    protected readonly AudioClip ClipA = AudioClip.Silence("a", 1f);
    protected readonly AudioClip ClipB = AudioClip.Silence("b", 1f);
    protected readonly AudioClip Song = AudioClip.Silence("song", 30f);

    /// <summary>
    /// The cast holds only while the engine runs on the silent backend; any other backend throws
    /// here.
    /// </summary>
    protected SilentAudioBackend Audio => (SilentAudioBackend)AudioSystem.Of(Engine).Backend;

    /// <summary>
    /// Makes another manager on each call, which lets a test create a second one on purpose.
    /// </summary>
    protected SoundManager MakeManager(int poolSize = 3)
    {
        var go = new GameObject("sound manager");
        var pool = new AudioSource[poolSize];
        for (int i = 0; i < poolSize; i++) pool[i] = new GameObject($"fx {i}", go.Transform).AddComponent<AudioSource>();
        var music = new GameObject("music", go.Transform).AddComponent<AudioSource>();
        var stoppable = new GameObject("stoppable", go.Transform).AddComponent<AudioSource>();
        var manager = go.AddComponent<SoundManager>();
        // The sources are set after AddComponent returns, so whatever the manager does while being
        // added runs without them.
        manager.soundSources = pool;
        manager.musicSource = music;
        manager.stoppableSource = stoppable;
        return manager;
    }

    protected void Seconds(float seconds) => Host.RunSeconds(seconds);
}
