namespace Carom.Game.Battle;

/// <summary>Ties an actor to its bodies in the fixed-point world, and makes its object follow them.</summary>
[RunOrder(b2Physics.RunOrder + 1)]
public abstract class b2BodyBase : Behaviour
{
    [Transient]
    protected FixedBody? body;

    [Transient]
    private FixedBody? pivot;

    private Collider? cachedCollider;
    private Collider? cachedPivotCollider;
    private FixedVector2 localCenter;

    /// <summary>The body was moved by hand since the object last followed it.</summary>
    private bool isDirty;

    public Actor? cachedActor { get; private set; }
    public FixedBody? b2Body => body;

    public FixedVector2 b2Pos
    {
        get => body?.Position ?? FixedVector2.Zero;
        set => body?.Position = value;
    }
    public FixedVector2 b2Center
    {
        get => body is null ? FixedVector2.Zero : body.Position + localCenter;
        set => b2Pos = value - localCenter;
    }
    public FixedVector2 b2Velocity
    {
        get => body?.Velocity ?? FixedVector2.Zero;
        set => body?.Velocity = value;
    }

    /// <summary>Where the body is at full precision; its position is that on the grid.</summary>
    public FixedVector2 b2MassCenter => body?.MassCenter ?? FixedVector2.Zero;

    /// <summary>From the body's position to the actor's centre.</summary>
    public FixedVector2 LocalCenter
    {
        get => localCenter;
        set => localCenter = value.Snapped();
    }

    public void SetPosition(FixedVector2 position, FixedVector2 center)
    {
        LocalCenter = center;
        SetPosition(position);
    }

    public virtual void SetPosition(FixedVector2 position) => (b2Pos, isDirty) = (position, true);

    /// <summary>Puts the body where a saved state had it, finer than the grid too, so that it moves on from there.</summary>
    public void PlaceMassCenter(FixedVector2 massCenter)
    {
        SetPosition(massCenter);
        body?.PlaceMassCenter(massCenter);
    }

    /// <summary>Puts the actor's centre on a point.</summary>
    public void MovePosition(FixedVector2 point) => SetPosition(point - localCenter);

    /// <summary>Rebuilds the shapes after the object's scale has changed.</summary>
    public virtual void UpdateShape()
    {
        body?.Shape = b2Physics._CreateShape(cachedCollider!, Transform);
        pivot?.Shape = b2Physics._CreateShape(cachedPivotCollider!, cachedPivotCollider!.Transform);
    }

    public void EnableCollider(bool enable) => cachedCollider.OrNull()?.Enabled = enable;

    public void DestroyBody()
    {
        foreach (var part in (ReadOnlySpan<FixedBody?>)[body, pivot])
            if (part is not null)
                b2Physics.instance.World.Remove(part);
        cachedActor.OrNull()?.b2CachedBody = null;
        (body, pivot, cachedCollider, cachedActor) = (null, null, null, null);
    }

    public virtual void SyncFromLockstep()
    {
        var place = b2Pos.ToVector2();
        Transform.Position = place.WithZ(BattleObjectZSorter.DepthAt(place, cachedActor));
        pivot?.Position = cachedPivotCollider!.Transform.Position.asVec2();
        isDirty = false;
    }

    protected override void OnWake()
    {
        cachedCollider = Get<Collider>();
        cachedActor = Get<MirrorCharacter>() ?? Get<Actor>();
        _CreateBody();
        if (cachedActor != null && cachedActor.b2CachedBody == null)
            cachedActor.b2CachedBody = this;
        // From now on the body sets the depth.
        Get<BattleObjectZSorter>()?.Destroy();
    }

    protected override void OnFixedStep()
    {
        if (body is not null && (body.IsAwake || isDirty))
            SyncFromLockstep();
    }

    protected virtual void _CreateBody()
    {
        var bridge = b2Physics.instance;
        body = bridge.CreateBody(
            cachedCollider!,
            Transform,
            Get<RigidBody>(),
            this,
            b2Physics.CollisionMask.Default,
            b2Physics.CollisionMask.Default
        );
        LocalCenter = cachedCollider!.Center.asVec2();

        cachedPivotCollider = Transform.Find("PivotCollider")?.Get<Collider>();
        if (cachedPivotCollider == null)
            return;
        pivot = bridge.CreateBody(
            cachedPivotCollider,
            cachedPivotCollider.Transform,
            null,
            this,
            b2Physics.CollisionMask.Pivot,
            b2Physics.CollisionMask.Sensor
        );
        cachedPivotCollider.Enabled = false;
    }
}
