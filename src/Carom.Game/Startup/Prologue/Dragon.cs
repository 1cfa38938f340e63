/*
 * Plays the dragon's entrance and roar. OnWake gathers the animation, clip lengths, dust and
 * flames and puts the fire out. After that, Appear and Roar each start a clip, queue the idle loop
 * behind it and use Invoke to time the dust or the sound to the movement. Missing parts are
 * tolerated: the step that needs them is skipped.
 */
namespace Carom.Game.Startup;

/// <summary>
/// The blue dragon of the prologue: rigid pictures on a hierarchy that its clips move. It lands in a cloud of dust and
/// roars; the impact, flight and fire settings serve the dragon's other scenes.
/// </summary>
public sealed partial class Dragon : Behaviour
{
    public const string Appear1 = "appear1";
    public const string Attack4 = "attack4";
    public const string Idle = "idle";
    /// <summary>
    /// Falls into the head's swing in the roar clip, which goes from 26 degrees at 1.8 seconds to
    /// -12 at 2.1.
    /// </summary>
    private const float RoarSoundDelay = 2;

    public ClipPlayer? dragonAnimation;
    public SceneObject? appearSmokeEffectPrefab;
    public SceneObject? impactSmokeEffectPrefab;
    public SceneObject? flySmokeEffectPrefab;
    public SceneObject? objFlame;
    public string audioRoar = "DRAGON_ROAR";
    public string audioAppear = "DRAGON_APPEAR";
    public string audioFly = "";
    public string audioFire = "";
    public string audioImpact = "EXPLOSION";
    public Transform? pointBottom;
    public Transform? pointFrontFootR;
    /// <summary>
    /// Counted from the call of Appear, and equal to LandSeconds in the layout, when the clip
    /// reaches the ground.
    /// </summary>
    public float appearLandTiming = 0.8f;
    public float impactTiming = 0.6f;
    public float flyTiming = 2.5f;
    public float fireEnableTiming = 0.5f;
    public float fireDisableTiming = 1.8f;
    public bool isBlue = true;

    /// <summary>
    /// Taken from the clip's length in OnWake; 0 when the clip or the player is missing.
    /// </summary>
    [Transient]
    public float appearEndTiming;

    [Transient]
    public float roarEndTiming;

    [Transient]
    public float flyEndtiming;

    [Transient]
    public float fireEndTiming;

    [Transient]
    public float impactEndTiming;

    [Transient]
    public ParticleSystem? particleFlame1;

    [Transient]
    public ParticleSystem? particleFlame2;

    protected override void OnWake()
    {
        dragonAnimation = Transform.Find("boss_model")?.Owner.Get<ClipPlayer>();
        appearEndTiming = dragonAnimation.OrNull()?.Find(Appear1)?.Length ?? 0;
        roarEndTiming = dragonAnimation.OrNull()?.Find(Attack4)?.Length ?? 0;
        // A prefab assigned beforehand is kept; the standard dust only fills the gap.
        if (appearSmokeEffectPrefab == null)
            appearSmokeEffectPrefab = Resources.Load<SceneObject>(LandingDust);
        particleFlame1 = objFlame.OrNull()?.Get<ParticleSystem>();
        particleFlame2 = objFlame == null ? null : FirstBelow(objFlame.Transform);
        // Must follow the two lookups above, or there would be no flames to stop.
        DisableFire();
    }

    public void DisableFire()
    {
        foreach (var flame in (ParticleSystem?[])[particleFlame1, particleFlame2])
            flame.OrNull()?.Emits = false;
        objFlame.OrNull()?.SetActive(false);
    }

    /// <summary>Drops from the sky; dust rises where it touches down.</summary>
    public void Appear()
    {
        SoundManager.instance.Play(audioAppear);
        dragonAnimation.OrNull()?.Play(Appear1);
        // Queued, so the idle loop begins only once the landing clip has played out.
        dragonAnimation.OrNull()?.CrossFadeQueued(Idle);
        Invoke(nameof(RaiseDust), appearLandTiming);
    }

    public void Roar()
    {
        dragonAnimation.OrNull()?.Play(Attack4);
        dragonAnimation.OrNull()?.CrossFadeQueued(Idle);
        Invoke(nameof(PlayRoarSound), RoarSoundDelay);
    }

    private void RaiseDust()
    {
        if (appearSmokeEffectPrefab != null && pointBottom != null)
            CommonTools.AddChild(pointBottom.Owner, appearSmokeEffectPrefab, applyChildTransfrom: true);
    }

    /// <summary>
    /// Starts at the children because the parent's own system is already particleFlame1. The result
    /// is null when no child has one.
    /// </summary>
    private static ParticleSystem? FirstBelow(Transform parent)
    {
        foreach (var child in parent.Children)
            if (child.Owner.GetInChildren<ParticleSystem>() is { } found)
                return found;
        return null;
    }

    private void PlayRoarSound() => SoundManager.instance.Play(audioRoar);
}
