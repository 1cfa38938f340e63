namespace Carom.Game.Battle;

public partial class Actor
{
    /// <summary>No launch lasts longer than this many seconds.</summary>
    private protected const float LongestMove = 7;

    private const float CreepSpeed = 0.5f;
    private const float LongestCreep = 0.5f;

    /// <summary>From the middle of the collider to the actor's feet.</summary>
    public Vector3 boundCenterOffset;

    public Vector2 lastVelocity;
    public FixedVector2 lastupdatePosition;

    /// <summary>Seconds since the launch.</summary>
    public float movingTime;

    public RigidBody? cachedRigidBody;
    public b2BodyBase? b2CachedBody;
    public Zone? enteredZone;

    /// <summary>Contacts in this action, walls included.</summary>
    public int collisionCount;

    public int oppCollisionCount;
    public int spingCollisionCount;

    public Vector3 bottomPos => GetPosition().asVector3();
    public Vector3 centerPos => GetCenterPos().asVector3();
    public Vector3 ui_bottomPos => Transform.Position;
    public Vector3 ui_centerPos => Transform.Position - boundCenterOffset;

    private protected static bool HasPhysics => b2Physics.instance != null;

    private static BattlePhysics Physics => b2Physics.instance.physics;

    public FixedVector2 GetPosition() => Physics.GetPosition(this);

    public FixedVector2 GetCenterPos() => Physics.GetCenterPos(this);

    public virtual FixedVector2 GetLastUpdatePosition() => lastupdatePosition;

    public void SetPosition(FixedVector2 position) => Physics.SetPosition(this, position);

    public void SetPosition(Vector3 position) => SetPosition(position.asVec2());

    public void SetCenterPos(FixedVector2 position) => Physics.SetCenterPos(this, position);

    public void MovePosition(FixedVector2 position) => Physics.MovePosition(this, position);

    public Fixed GetMass() => Physics.GetMass(this);

    public void SetMass(Fixed bodyMass) => Physics.SetMass(this, bodyMass);

    public FixedVector2 GetVelocity() => Physics.GetVelocity(this);

    public void SetVelocity(FixedVector2 velocity) => Physics.SetVelocity(this, velocity);

    /// <summary>Whether a circle on the field reaches the bounds of this actor's collider.</summary>
    public bool CanApplyTouch(Vector3 origin, float range) =>
        Get<Collider>() is { } collider
        && Vector2.Distance(collider.ClosestPointOnBounds(origin).XY(), origin.XY()) <= range;

    public void CollisionSpring() => spingCollisionCount++;

    public void ResetCollisionSpring() => spingCollisionCount = 0;

    public void _OnTriggerEnter(Component other) => enteredZone = other.Get<Zone>();

    public void _OnTriggerExit(Component other) => enteredZone = null;

    void ICollisionListener.OnCollisionBegan(Collision collision)
    {
        if (HasPhysics && b2Physics.instance.bWarmedUp && b2Physics.instance.IsNative)
            _OnCollisionEnter(collision.Other.Owner, collision.Point, collision.Normal);
    }

    /// <summary>A contact from the fixed-point world: the other object, the point and the normal.</summary>
    public void _DispatchCollisionEnter(IReadOnlyList<object?> contact) =>
        _OnCollisionEnter(contact[0] as SceneObject, (Vector3)contact[1]!, (Vector3)contact[2]!);

    public virtual void _OnCollisionEnter(SceneObject? collideObject, Vector3 contactPoint, Vector3 contactNormal)
    {
        if (
            collideObject == null
            || Battle.gameState
                is not (BattleController.BattleSceneState.GamePlay or BattleController.BattleSceneState.GameEndWait)
        )
            return;

        ModifyPhysicsByCollision(collideObject);
        if (collideObject.Get<Actor>() is { } target)
        {
            OnCollisionCommon(target);
            if (Battle.curAttackSide == side)
                OnCollisionAttackSide(target);
            else
                OnCollisionDefenceSide(target);
        }
        collisionCount++;
    }

    public virtual void OnCollisionCommon(Actor target) { }

    public virtual void OnCollisionAttackSide(Actor target)
    {
        if (target.side is not (TeamSide.NeutralTeam or TeamSide.None) && target.side != side)
            oppCollisionCount++;
    }

    public virtual void OnCollisionDefenceSide(Actor target) { }

    /// <summary>Makes a player's unit leave its first bounce just as the aiming guide drew it.</summary>
    private void ModifyPhysicsByCollision(SceneObject collideObject)
    {
        if (this is not Character { isReflect: true } unit || unit.reflectObject != collideObject || !IsFreeToMove())
            return;
        // Whichever side this client plays: in a shared battle the launch may be the other player's, and it must bend
        // here as it bent on the commander's client. Only a player's team is driven by a user controller.
        if (unit.teamController is not UserTeamController control || control.actingCharacter != unit)
            return;
        unit.isReflect = false;
        SetVelocity(unit.reflectDir * GetVelocity().Length());
    }

    private bool IsFreeToMove() =>
        b2Physics.instance.IsNative
            ? cachedRigidBody.OrNull() is { IsKinematic: false, FreezeX: false, FreezeY: false }
            : b2CachedBody is b2RigidBody;

    private protected void FindBody()
    {
        cachedRigidBody = Get<RigidBody>();
        boundCenterOffset = Transform.Position - (Get<Collider>()?.Bounds.Center ?? Vector3.Zero);
    }

    /// <summary>Stops a rigid body that only creeps, or has moved for too long. The fixed-point world does this itself.</summary>
    private void StopIfSpent()
    {
        if (!b2Physics.instance.IsNative || cachedRigidBody == null || cachedRigidBody.IsKinematic)
            return;
        var pace = cachedRigidBody.Velocity.Length();
        if (pace > 0 && movingTime > (pace < CreepSpeed ? LongestCreep : LongestMove))
            Halt();
    }

    private void Halt()
    {
        SetVelocity(FixedVector2.Zero);
        Physics.Sleep(this);
    }
}
