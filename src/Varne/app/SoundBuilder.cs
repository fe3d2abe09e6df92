using Varne.Engine;

namespace Varne;

/// <summary>One authored sound cue: the clip, its volume scale, a wait before it starts and the loop flag.</summary>
public class SoundBuilder
{
    /// <summary>Without a clip the cue plays nothing.</summary>
    public AudioClip? clip;
    public float volumeScale = 1f;
    /// <summary>Seconds; the sound manager divides it by the match speed.</summary>
    public float delay;
    /// <summary>Read by the music source, the stoppable source and <see cref="SoundBuilderPlayer"/>; pool plays ignore it.</summary>
    public bool loop;

    public SoundBuilder() { }

    public SoundBuilder(AudioClip? clip, float volumeScale = 1f, float delay = 0f, bool loop = false)
    {
        this.clip = clip;
        this.volumeScale = volumeScale;
        this.delay = delay;
        this.loop = loop;
    }
}

/// <summary>A cue with an authored id: one entry of a music track list.</summary>
public class SoundBuilderWithId : SoundBuilder
{
    public int id;
}
