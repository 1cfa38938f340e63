/*
 * Fire sets up a shot and adds it to the shooter's missile count, which OnTeardown lowers again.
 * From then on Step does the work: it charges a stretch against the range, sweeps it for actors,
 * and passes each new one to Attack. OnFrame calls Step only while there is no b2Missile. OnWake
 * must run before Fire, as it measures the radius that the sweep needs.
 */
namespace Carom.Game.Battle;

/// <summary>
/// A shot that flies straight up to its range, sweeps a circle along its path and meets each actor at most once, nearest
/// first. The fixed-point world steps it in shared battles, so that it hits alike on every device.
/// </summary>
public sealed partial class Missile : Behaviour
{
    public const string Folder = "Prefabs/Missile/";
    public const string Tag = "Missile";
    public const string DustName = "MissileDustEffect";

    /// <summary>Speeds are given in units for each of this many parts of a second.</summary>
    private const int StepsPerSecond = 50;

    public int speed = 40;
    public bool isDestroyed;
    public SceneObject? hitEffect;

    /// <summary>A tower's missile flies twice its range.</summary>
    public bool _byMapObject;

    private readonly List<Actor> _ignorableList = [];
    private readonly HitList _hitList = new();

    private Actor? _trigger;
    /// <summary>
    /// Noted at Fire, so that friend and foe can be told apart after the shooter is gone.
    /// </summary>
    private TeamSide _side = TeamSide.None;
    private FixedVector2 _startPosition;
    private FixedVector2 _dirVector;
    private Fixed _maxDistance;
    /// <summary>
    /// The range used up so far, which for a tower's missile is half the way flown.
    /// </summary>
    private Fixed totaldistance;
    private Fixed missileRadius;
    private string? _destroyEffect;
    private SceneObject? _dustEffect;
    private b2Missile? b2MissileImpl;

    /// <summary>
    /// Takes engine vectors, and turns them into fixed-point ones; the height is passed on apart,
    /// as the flight is flat.
    /// </summary>
    public void Fire(
        Actor trigger,
        int maxEnemyPassCount,
        int maxDistance,
        Vector2 dirVector,
        Vector3 startPosition,
        bool isBomb,
        Fixed bombRadius,
        Fixed bombPower,
        Fixed bombDamagePercent,
        string? atkSound,
        string? dmgSound,
        string? destroy_effect,
        ACTION_OPTION actionoption
    ) =>
        Fire(
            trigger,
            maxEnemyPassCount,
            maxDistance,
            FixedVector2.FromRounded(dirVector),
            startPosition.asVec2(),
            startPosition.Z,
            isBomb,
            bombRadius,
            bombPower,
            bombDamagePercent,
            atkSound,
            dmgSound,
            destroy_effect,
            actionoption
        );

    public void Fire(
        Actor trigger,
        int maxEnemyPassCount,
        int maxDistance,
        FixedVector2 dirVector,
        FixedVector2 startPosition,
        float startZ,
        bool isBomb,
        Fixed bombRadius,
        Fixed bombPower,
        Fixed bombDamagePercent,
        string? atkSound,
        string? dmgSound,
        string? destroy_effect,
        ACTION_OPTION actionoption
    )
    {
        (_trigger, _side, _enemyPass, _actionoption) = (trigger, trigger.side, maxEnemyPassCount, actionoption);
        (_startPosition, _dirVector, _maxDistance) = (startPosition, dirVector, maxDistance);
        (_isBomb, _bombRadius, _bombPower, _bombDamagePercent) = (isBomb, bombRadius, bombPower, bombDamagePercent);
        (_dmgSound, _destroyEffect) = (dmgSound, destroy_effect);
        // The shooter is listed from the start, so its own shot never meets it.
        _ignorableList.Clear();
        _ignorableList.Add(trigger);

        Transform.Position = _startPosition.asVector3(startZ);
        // The sweep flies along Transform.Up, so this rotation steers the missile as well as
        // turning its picture.
        Transform.Rotation = BattleHelper.Facing(dirVector.asVector3());
        SoundManager.instance.Play(atkSound);
        _dustEffect.OrNull()?.SetActive(true);
        trigger.AddMissileCount(1);
        // Once this body exists, OnFrame leaves the stepping to others.
        if (!b2Physics.instance.IsNative)
            b2MissileImpl = b2Missile.Create(this, _startPosition, missileRadius, dirVector);
    }

    /// <summary>
    /// Call it after Fire, which empties the list.
    /// </summary>
    public void AddIgnorableActor(Actor actor) => _ignorableList.Add(actor);

    public void Step(float tick)
    {
        if (isDestroyed)
            return;
        if (totaldistance > _maxDistance)
        {
            Fizzle();
            return;
        }

        // At a speed of 40, a tick of 0.02 seconds gives a step of 40 units.
        _UpdateMissile(CountDistance((speed * tick * StepsPerSecond).asXnum()));
        foreach (var (actor, _) in _hitList)
        {
            if (_ignorableList.Contains(actor))
                continue;
            Attack(actor, DistanceFromShooter(actor));
            // A spent missile leaves the rest of the list unhurt.
            if (isDestroyed)
                break;
            // Listed even if Attack did nothing, so an actor that was unbeatable when met is not
            // tried again later in the flight.
            _ignorableList.Add(actor);
        }
        // The last step is clipped to land exactly on the range, and every later one would have
        // length zero. Going 1 over makes the next Step fizzle instead of hanging there for good.
        if (totaldistance == _maxDistance)
            totaldistance += 1;
    }

    public void DestroyMissile()
    {
        Owner.Destroy();
        // Step checks this flag, also in the middle of its hit loop, and so stops at once.
        isDestroyed = true;
    }

    protected override void OnWake()
    {
        Owner.Tag = Tag;
        var shape = Get<SphereCollider>()!;
        missileRadius = shape.Radius.asXnum();
        // The collider only supplies the radius. Hits come from the sweep, so it is switched off.
        shape.Enabled = false;
        _dustEffect = Transform.Find(DustName)?.Owner;
        _dustEffect.OrNull()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (b2MissileImpl == null)
            Step(Time.Delta);
    }

    protected override void OnTeardown() => _trigger.OrNull()?.AddMissileCount(-1);

    /// <summary>Counts a step against the range, and returns as much of it as may be flown.</summary>
    private Fixed CountDistance(Fixed step)
    {
        // With 590 of 600 used, a step of 40 is cut to 10. A tower's step is not cut and counts by
        // half: 40 flown uses up 20, so a range of 600 lasts for about 1200.
        if (!_byMapObject)
            step = FixedMath.Min(step, _maxDistance - totaldistance);
        totaldistance += _byMapObject ? step / 2 : step;
        return step;
    }

    private void _UpdateMissile(Fixed distance)
    {
        _hitList.Clear();
        var place = Transform.Position;
        if (b2MissileImpl != null)
        {
            // The fixed-point body finds the hits and moves itself; the picture only follows it,
            // at its old height.
            b2MissileImpl.Step(_dirVector, missileRadius, distance, _hitList);
            Transform.Position = b2MissileImpl.basePos.asVector3(place.Z);
            return;
        }

        // An actor that the sweep returns twice is entered once. Distances are taken from where
        // the step began, before the missile is moved, and the sort relies on them.
        foreach (var hit in PhysicsQuery.SweepAll(place, (float)missileRadius, Transform.Up, (float)distance))
            if (hit.Collider.Get<Actor>() is { } actor && !_hitList.Contains(actor))
                _hitList.Add(actor, place.asVec2());
        _hitList.Sort();
        Transform.Position = place + Transform.Up * (float)distance;
    }

    /// <summary>To the actor's edge. A shooter that is gone counts from where it fired.</summary>
    private Fixed DistanceFromShooter(Actor actor)
    {
        // A centre 500 away, with a radius of 50 at scale 2, gives 400. An actor without a sphere
        // collider is measured to its centre.
        var radius = (actor.Get<SphereCollider>()?.Radius ?? 0) * actor.Transform.LocalScale.X;
        return FixedVector2.Distance(_trigger.OrNull()?.GetCenterPos() ?? _startPosition, actor.GetCenterPos())
            - radius.asXnum();
    }

    /// <summary>
    /// Only a missile that runs out of range ends with this effect; one spent on a target goes
    /// straight to DestroyMissile.
    /// </summary>
    private void Fizzle()
    {
        if (!string.IsNullOrEmpty(_destroyEffect))
            EffectManager.instance.PlayFxEffect(_destroyEffect, Transform.LocalPosition, true);
        DestroyMissile();
    }
}
