namespace Carom.Game.Battle;

/// <summary>Finds the actors that a missile passes in the fixed-point world, along its two edges and its middle.</summary>
public sealed class b2Missile
{
    private const int _MAX_COLLIDABLE_COUNT = 100;

    private static readonly Fixed QuarterTurn = (Fixed)1.57f;
    private static readonly FixedBody[] Crossed = new FixedBody[_MAX_COLLIDABLE_COUNT];

    public FixedVector2 basePos;

    private FixedVector2 lftPos;
    private FixedVector2 rhtPos;

    /// <summary>Starts a sweep, and has the bridge step its missile from now on.</summary>
    public static b2Missile Create(Missile missile, FixedVector2 start, Fixed radius, FixedVector2 direction)
    {
        direction.Normalize();
        b2Physics.instance.AddMissile(missile);
        return new()
        {
            basePos = start,
            lftPos = start + new FixedRotation(QuarterTurn) * direction * radius,
            rhtPos = start + new FixedRotation(-QuarterTurn) * direction * radius,
        };
    }

    /// <summary>Moves on by a distance and lists the actors on the way, nearest first. Walls are not seen.</summary>
    public void Step(FixedVector2 direction, Fixed radius, Fixed distance, Missile.HitList hitList)
    {
        var travel = direction * distance;
        var lead = direction * radius;
        var (lftPos_next, rhtPos_next) = (lftPos + travel, rhtPos + travel);
        Cast(rhtPos, rhtPos_next + lead, hitList);
        Cast(lftPos, lftPos_next + lead, hitList);
        Cast(basePos, basePos + travel + lead, hitList);
        hitList.Sort();
        (basePos, lftPos, rhtPos) = (basePos + travel, lftPos_next, rhtPos_next);
    }

    private void Cast(FixedVector2 from, FixedVector2 to, Missile.HitList hitList)
    {
        var crossed = Crossed.AsSpan(0, b2Physics.instance.World.CastSegment(from, to, Crossed));
        foreach (var body in crossed)
            if (body.Owner is b2BodyBase { cachedActor: var actor } && actor != null && !hitList.Contains(actor))
                hitList.Add(actor, basePos);
        crossed.Clear();
    }
}
