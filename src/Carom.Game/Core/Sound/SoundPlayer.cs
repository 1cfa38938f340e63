namespace Carom.Game.Core;

/// <summary>Plays a clip each time its object is enabled.</summary>
public sealed class SoundPlayer : DelayedSoundPlayer
{
    public AudioClip? audioClip;

    protected override void PlayNow() => SoundManager.instance.Play(audioClip);
}
