namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    private static readonly Fixed _45_DEGREE = Fixed.Pi / 2 / 2;

    private IControlGuide? controlGuide;

    /// <summary>The eight ways out from a launch, an eighth of a turn apart. Each is a bit in a row's direction mask.</summary>
    public enum Direction
    {
        ForwardLeft,
        Left,
        BackwardLeft,
        Backward,
        BackwardRight,
        Right,
        ForwardRight,
        Forward,
        Count,
    }

    protected ACTION_OPTION MissileOption =>
        BattleHelper.CanPiercingArrow(owner) ? ACTION_OPTION.ACTION_PIERCING_ARROW : ACTION_OPTION.ACTION_NONE;

    public static int ConvertDirection(string digits) => digits.Length == 0 ? 0 : Convert.ToInt32(digits, 2);

    public static FixedVector2 RotateDirection(FixedVector2 goDir, Direction direction) =>
        new FixedRotation((Direction.Forward - direction) * _45_DEGREE) * goDir.Normalized();

    public static Vector3 RotateDirection(Vector3 goDir, Direction direction) =>
        RotateDirection(goDir.asVec2(), direction).asVector3();

    public virtual void UpdateControlGuide(Vector3 dirVector)
    {
        if (IsReadyForAction())
            controlGuide?.UpdateControlGuide(owner, dirVector);
    }

    public void HideControlGuide() => controlGuide?.HideControlGuide();

    protected static IEnumerable<Direction> DirectionsOf(string digits)
    {
        int mask = ConvertDirection(digits);
        return Enum.GetValues<Direction>().Where(way => way != Direction.Count && (mask >> (int)way & 1) == 1);
    }

    /// <summary>How far to the side a place lies in a centred row, in places.</summary>
    protected static Fixed RowOffset(int index, int count) => (Fixed)(2 * index - count + 1) / 2;

    protected virtual void CreateControlGuide() { }

    /// <summary>Aims with a number of bolts in each direction of the row's mask.</summary>
    protected void GuideBolts(int count) =>
        UseGuide(
            new ControlGuideAttack(),
            "BlackWizardGuideLine",
            "BlackWizardGuideArrow",
            count,
            CharacterClass.BlackWizard
        );

    protected void UseGuide(IControlGuide guide, string line, string arrow, int fireCount, CharacterClass unitClass)
    {
        controlGuide = guide;
        guide.Init(
            $"Prefabs/Etc/{line}",
            Info.stringParam[0],
            Caster.colliderRadius,
            fireCount,
            unitClass,
            $"Prefabs/Etc/{arrow}"
        );
    }

    protected CharacterActionRangeAttack MakeRangeAttack(int actionId, int effectId)
    {
        var attack = new CharacterActionRangeAttack();
        attack.SetActionInfo(owner.Owner, GameDB.instance.GetActionImplInfo(actionId, effectId));
        return attack;
    }

    /// <summary>The nearest actor that a circle swept from the owner would meet, of those that count.</summary>
    protected (Actor Actor, Vector3 Point)? FindOnLine(
        Vector3 origin,
        float radius,
        FixedVector2 goDir,
        float length,
        Func<Actor, bool> counts
    )
    {
        // The owner, in whose middle the sweep starts, is always among the hits; a sweep that meets nobody else finds nothing.
        var hits = PhysicsQuery.SweepAll(origin, radius, goDir.asVector3(), length, CommonTools.CollisionLayerMask());
        foreach (var hit in hits.OrderBy(hit => hit.Distance))
            if (hit.Transform?.Get<Actor>() is { } actor && actor != owner && counts(actor))
                // Departure: an actor that the sweep starts inside has no point of contact, so its centre is aimed at.
                return (actor, hit.Distance > 0 ? hit.Point : actor.centerPos);
        return null;
    }

    /// <summary>A missile hit of a share of the owner's power, against the target's defence and element.</summary>
    protected void StrikeWithMissile(Actor target, int powerPercent)
    {
        const AttackType missile = AttackType.AttackType_Missile;
        int power = owner.power * powerPercent / 100;
        StrikeByElement(target, missile, BattleHelper.CalcBaseDamage(power, target, missile, default, target.defence));
    }

    protected void StrikeByElement(Actor target, AttackType type, int damage) =>
        target.Damage(owner, type, BattleHelper.RecalcDamageByProperty(damage, owner, target));
}
