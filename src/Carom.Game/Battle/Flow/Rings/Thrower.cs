/*
 * Carries what the slings share: Init sets the full power, StartThrower places the sling at a
 * unit, and ReleaseThrower marks it as let go. The object is switched off by CancelThrower, or
 * when the clip named by ReleaseClip ends.
 */
namespace Carom.Game.Battle;

/// <summary>A sling drawn at a unit, which grows with the power of the drag.</summary>
public abstract class Thrower : Behaviour
{
    protected const string ReleaseClip = "go";
    private const float FrontDepth = -10;

    public float idleScale = 0.5f;
    public float readyScale = 0.8f;

    private float _maxPower = 1;

    public bool isReleased { get; set; }

    public void Init(float minPower, float maxPower) => _maxPower = maxPower;

    public void StartThrower(Character unit)
    {
        Transform.Position = PlaceAt(unit);
        isReleased = false;
    }

    public virtual void ReleaseThrower() => isReleased = true;

    public void CancelThrower() => Owner.SetActive(false);

    public void AnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip)
    {
        if (clip.Name == ReleaseClip)
            Owner.SetActive(false);
    }

    protected virtual Vector3 PlaceAt(Character unit) => unit.GetCenterPos().asVector3(FrontDepth);

    /// <summary>
    /// Not capped: with a full power of 100, a drag of 150 gives 1.5.
    /// </summary>
    protected float Share(float power) => power / _maxPower;
}
