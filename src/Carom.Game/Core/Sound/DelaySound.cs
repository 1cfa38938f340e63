namespace Carom.Game.Core;

/// <summary>Plays a clip some time after its object starts, or after being asked to.</summary>
public sealed class DelaySound : Behaviour
{
    public bool skipPlayonStart;
    public float delay;
    public AudioClip? audio;

    public void Play() => StartRoutine(PlayAfterDelay());

    protected override void OnStarted()
    {
        if (!skipPlayonStart)
            Play();
    }

    private IEnumerator PlayAfterDelay()
    {
        yield return WaitFor.Seconds(delay);
        SoundManager.instance.Play(audio);
    }
}
