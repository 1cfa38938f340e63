/*
 * Create fixes the curve once, so a goal that moves afterwards is not followed; OnFrame then
 * places the object by the share of the time used up.
 */
namespace Carom.Game.Battle;

/// <summary>Flies along a curve to where an actor stood, in a set time.</summary>
public sealed class EffectSpreadHoming : Behaviour
{
    private float updatetime;
    private float runningtime;
    private Bezier bezier;

    public Actor? target { get; private set; }

    public void Create(float seconds, Actor goal, Vector3 startHandle, Vector3 endHandle)
    {
        (runningtime, target) = (seconds, goal);
        bezier = new(Transform.LocalPosition, startHandle, endHandle, goal.Transform.Position);
    }

    protected override void OnFrame()
    {
        // Checked before the division, so a time of zero ends the effect without dividing by it.
        if (updatetime >= runningtime)
            Owner.Destroy();
        else
            Transform.Position = bezier.GetPointAtTime(updatetime / runningtime);
        updatetime += Time.Delta;
    }
}
