using Varne.Engine;

namespace Varne;

/// <summary>Plays the button click, for authored bindings such as a button's click event.</summary>
public sealed class ButtonSoundAgent : Behaviour
{
    public void play() => SoundManager.live?.playClip(SoundManager.live.buttonClick, 1f);
}
