namespace Carom.Game.Core;

/// <summary>Plays a named effect each time its object is enabled.</summary>
public sealed class SoundPlayerByName : DelayedSoundPlayer
{
    public string soundname = "";

    protected override void PlayNow() => SoundManager.instance.Play(soundname);
}
