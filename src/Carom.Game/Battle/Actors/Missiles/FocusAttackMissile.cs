/*
 * Init stores the two points, the flight time and an optional callback, and OnFrame moves the
 * object along the line between them. When the time is up, DestroyMissile runs the callback and
 * destroys the owner, so whatever should follow the arrival belongs in that callback.
 */
namespace Carom.Game.Battle;

/// <summary>A missile that is only for show: it flies from one point to another in a given time and hits nothing.</summary>
public sealed partial class FocusAttackMissile : Behaviour
{
    private float updateTime;
    private float runningTime;
    private Vector3 startpos;
    private Vector3 endpos;
    private SceneObject? _dustEffect;
    private endFocusAttackMissile? _endFocusAttackMissile;

    public delegate void endFocusAttackMissile();

    public Vector3 direction => (endpos - startpos).Normalized();

    public void Init(Vector3 start, Vector3 end, float time, endFocusAttackMissile? endattack = null)
    {
        (startpos, endpos, runningTime, _endFocusAttackMissile) = (start, end, time, endattack);
        Transform.Position = start;
        Transform.Rotation = BattleHelper.Facing(direction);
        _dustEffect.OrNull()?.SetActive(true);
    }

    public void DestroyMissile()
    {
        _endFocusAttackMissile?.Invoke();
        // Forgotten after the call, so that a second DestroyMissile does not report the end again.
        _endFocusAttackMissile = null;
        Owner.Destroy();
    }

    protected override void OnWake()
    {
        Owner.Tag = Missile.Tag;
        if (Get<Collider>() is { } shape)
            shape.IsTrigger = true;
        _dustEffect = Transform.Find(Missile.DustName)?.Owner;
        _dustEffect.OrNull()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        // A time of zero ends the flight on the first frame and never reaches the division. At
        // 0.25 of 0.5 seconds the missile is halfway.
        if (updateTime < runningTime)
            Transform.Position = Vector3.Lerp(startpos, endpos, updateTime / runningTime);
        else
            DestroyMissile();
        updateTime += Time.Delta;
    }
}
