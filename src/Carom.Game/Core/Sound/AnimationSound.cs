namespace Carom.Game.Core;

/// <summary>Plays a named effect when its object starts and whenever an animation event asks for it.</summary>
public sealed class AnimationSound : Behaviour
{
    public string soundname = "";

    public void PlaySound() => SoundManager.instance.Play(soundname);

    protected override void OnStarted() => PlaySound();
}
