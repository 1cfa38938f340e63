namespace Carom.Game.Core;

/// <summary>Base of the behaviours that play a sound some time after their object is enabled.</summary>
public abstract class DelayedSoundPlayer : Behaviour
{
    public float delay;

    protected abstract void PlayNow();

    protected override void OnActivated() => StartRoutine(PlayAfterDelay());

    protected override void OnDeactivated() => StopAllRoutines();

    protected IEnumerator PlayAfterDelay()
    {
        yield return WaitFor.Seconds(delay);
        PlayNow();
    }
}
