namespace Carom.Journeys;

/// <summary>A mark that a routine keeps moving, as a combo's star is flown to the dock: no tween says it moves.</summary>
public sealed class Flown : Behaviour
{
    protected override void OnStarted() => StartRoutine(Fly());

    private IEnumerator Fly()
    {
        for (float step = 1; ; step = -step)
        {
            Transform.LocalPosition += new Vector3(step, 0, 0);
            yield return null;
        }
    }
}
