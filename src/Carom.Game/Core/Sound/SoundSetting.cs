namespace Carom.Game.Core;

/// <summary>Applies the player's effect volume to the audio source of its object.</summary>
public sealed class SoundSetting : Behaviour
{
    protected override void OnWake() => Owner.Get<AudioSource>().OrNull()?.Volume = SoundManager.Volume;
}
