namespace Carom.Game.Battle;

/// <summary>A wind that wanders from one spawn slot to another, and strikes at short intervals whoever is under it.</summary>
public abstract class RoamingHazard : Behaviour
{
    private protected const float Depth = -1000;

    private const float ShieldSeconds = 1;

    /// <summary>The seconds between two strikes.</summary>
    public float aTime = 0.2f;
    public bool finish;
    public readonly List<MovePoint> movePointList = [];

    private MovePoint currentMove;
    private float updateTime;
    private float attackTime;

    /// <summary>Draws a route through that many different slots, or through all if there are fewer.</summary>
    public static List<Vector2> DrawRoute(IEnumerable<Vector3> slots, int points, BattleRandom random)
    {
        List<Vector3> pool = [.. slots];
        List<Vector2> route = [];
        while (route.Count < points && pool.Count > 0)
        {
            int drawn = random.Range(0, pool.Count);
            route.Add(pool[drawn].XY());
            pool.RemoveAt(drawn);
        }
        return route;
    }

    /// <summary>Shows that a unit's immunity holds.</summary>
    public static void DoActionEffect(Actor actor) =>
        Battlefield.PlayOn("FX_Shild01", actor.Transform, seconds: ShieldSeconds);

    protected override void OnFrame()
    {
        if (finish)
            return;
        if (updateTime > currentMove.movetime)
        {
            updateTime = 0;
            finish = !GetNewPoint();
        }
        // The route's end strikes no more, the storm's too: its cloud is gone by then, and a blow from nothing would puzzle.
        if (finish)
        {
            OnRouteDone();
            return;
        }
        UpdateMove();
        updateTime += CommonTools.GetDeltaTime();
        attackTime += CommonTools.GetDeltaTime();
    }

    private protected static List<Character> Caught(TeamSide side, Vector3 center, float radius) =>
        Battlefield
            .UnitsOf(side)
            .FindAll(unit =>
                unit.Get<SphereCollider>() is { Bounds: var body }
                && Vector3.Distance(center.WithZ(0), body.Center) <= radius + body.Extents.X
            );

    private protected static void Buffet(Character unit, Actor? attacker, int damage)
    {
        int shelter = unit.GetBuff(BuffType.TornadoImmune)?.value ?? 0;
        unit.Damage(attacker, AttackType.AttackType_Tornado, Math.Max(0, damage - damage * shelter / 100));
    }

    private protected void StartRoute(int points, float secondsPerUnit)
    {
        var battle = BattleController.instance;
        var route = DrawRoute(battle.spawnSlotManager.GetSpawnSlot(), points, battle.random);
        movePointList.AddRange(
            route.Zip(route.Skip(1), (from, to) => new MovePoint(from, to, Vector2.Distance(from, to) * secondsPerUnit))
        );
        GetNewPoint();
        MoveTo(currentMove.positionStart.WithZ(Depth));
    }

    private protected abstract void Howl(string sound);

    private protected abstract void MoveTo(Vector3 place);

    private protected abstract void Attack();

    private protected abstract void OnRouteDone();

    private bool GetNewPoint()
    {
        if (movePointList.Count == 0)
            return false;
        currentMove = movePointList[0];
        movePointList.RemoveAt(0);
        Howl("raid_golem_blizzard");
        return true;
    }

    private void UpdateMove()
    {
        if (attackTime > aTime)
        {
            Attack();
            attackTime = 0;
        }
        float progress = currentMove.movetime > 0 ? Math.Min(updateTime / currentMove.movetime, 1) : 1;
        MoveTo(Vector2.Lerp(currentMove.positionStart, currentMove.positionEnd, progress).WithZ(Depth));
    }

    /// <summary>One leg of the route.</summary>
    public readonly record struct MovePoint(Vector2 positionStart, Vector2 positionEnd, float movetime);
}
