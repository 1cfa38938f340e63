namespace Carom.Game.Battle;

public sealed partial class b2Physics
{
    private const int iter_veclocity = 1;
    private const int iter_position = 1;

    private static readonly Fixed stepUnitSec = Time.FixedDelta.asXnum();

    /// <summary>Keeps the units' engine colliders off even at rest, from the ready phase until play starts.</summary>
    public bool bForceColiiderDisable;

    /// <summary>
    /// Raised after every step of the fixed-point world, that is, in the steps in which something moves. These fall
    /// alike on every client of a shared battle, however long each waits for the others between actions.
    /// </summary>
    public event Action? WorldStepped;

    private readonly LinkedList<Missile> missileList = [];
    private FixedWorld? world;
    private bool bColliderEnable;

    /// <summary>Whether no missile flies and no body moves. A body that barely moves is stopped by the asking.</summary>
    public bool isSleep => missileList.Count == 0 && !rigidBodyList.Exists(static body => body.isMoving);

    internal FixedWorld World =>
        world ?? throw new InvalidOperationException("The fixed-point world has not been built.");

    /// <summary>Builds the fixed-point world from the loaded map. The engine's back-end needs none.</summary>
    public void CreateWorld(Map map)
    {
        if (IsNative)
            return;
        if (world is not null)
        {
            CommonTools.LogError("world can not be built more than once.");
            return;
        }
        var lower = new FixedVector2(map.mapMinSizeX.asXnum(), map.mapMinSizeY.asXnum());
        var upper = new FixedVector2(map.mapMaxSizeX.asXnum(), map.mapMaxSizeY.asXnum());
        world = new FixedWorld(new FixedBounds(lower * 2, upper * 2));
        world.ContactBegan += BeginContact;
        world.ContactEnded += EndContact;
        AssignBodies();
    }

    public void AddMissile(Missile missile) => missileList.AddLast(missile);

    /// <summary>Ends every missile's flight where it is, and what it would still hit it leaves alone.</summary>
    public void DropMissiles()
    {
        foreach (var missile in missileList)
            if (missile != null && !missile.isDestroyed)
                missile.DestroyMissile();
        missileList.Clear();
    }

    protected override void OnFixedStep()
    {
        if (world is null || !bWarmedUp)
            return;
        bool atRest = isSleep;
        SetEnableCollier(atRest);
        if (atRest)
            return;
        world.Step(stepUnitSec, iter_veclocity, iter_position);
        StepMissiles();
        begun.Deliver("_DispatchTriggerEnter", "_DispatchCollisionEnter");
        ended.Deliver("_DispatchTriggerExit", "_DispatchCollisionExit");
        WorldStepped?.Invoke();
    }

    private void StepMissiles()
    {
        for (var node = missileList.First; node is not null; )
        {
            var (missile, current) = (node.Value, node);
            if (missile != null)
                missile.Step(Time.FixedDelta);
            node = node.Next;
            if (missile == null || missile.isDestroyed)
                missileList.Remove(current);
        }
    }

    /// <summary>The engine's colliders serve aiming and picking, so they are on only while everything rests.</summary>
    private void SetEnableCollier(bool atRest)
    {
        if (atRest == bColliderEnable)
            return;
        bColliderEnable = atRest && !bForceColiiderDisable;
        foreach (var body in staticBodyList)
            body.EnableCollider(atRest);
        foreach (var collider in staticColliderList)
            collider.OrNull()?.Enabled = atRest;
        foreach (var body in rigidBodyList)
            body.EnableCollider(bColliderEnable);
    }
}
