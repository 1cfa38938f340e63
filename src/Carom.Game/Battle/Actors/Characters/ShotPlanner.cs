/*
 * Plan tries healing, attacking, warping and drifting in that order, and stops as soon as one
 * stage has a good enough score. Stages put candidates to Offer, which keeps the highest score in
 * the shared result; drifting writes there directly through Choose. Choose also copies the go
 * state and the in-range flag from fields, so a stage must set those before it offers. The unit's
 * position and greatest power are read at construction, so a planner describes the unit as it
 * stood then.
 */
using static Carom.Game.Battle.Character;

namespace Carom.Game.Battle;

/// <summary>
/// Finds one unit's best shot by sweeping its body along straight lines: at a wounded ally, at an enemy, into a warp, or
/// failing all that, just closer.
/// </summary>
internal sealed class ShotPlanner(Character unit, bool forUltimateSkill)
{
    /// <summary>A healer looks no further once an ally's full health is this many times what it has left.</summary>
    private const double UrgentWound = 1.1;

    /// <summary>The distance at which a target scores 1 before any preference.</summary>
    private const float ParDistance = 700;

    /// <summary>
    /// Added to the expected travel when deciding whether a target is in range: a reach of 600
    /// counts targets met within 1100.
    /// </summary>
    private const float ReachAllowance = 500;
    /// <summary>
    /// The room left before an obstacle must exceed this. With a radius of 40, an obstacle at 130
    /// leaves 90 and is refused; one at 150 leaves 110 and is accepted.
    /// </summary>
    private const float ShortestDrift = 100;

    /// <summary>
    /// In order of preference, since the first usable angle wins: straight on, then slanted, then
    /// sideways.
    /// </summary>
    private static readonly float[] DriftAngles = [0, -45, 45, -90, 90];

    private readonly BattleController battle = BattleController.instance;
    private readonly Vector3 origin = unit.centerPos;
    private readonly float maxPower = (float)unit.teamController.GetMaxThrowerPower();
    private readonly EvaluatedAction best = new();

    /// <summary>
    /// An archer's targets each overwrite this, and the last value carries over into warping and
    /// drifting.
    /// </summary>
    private CharacterGoState goState = CharacterGoState.Go;
    private bool isAnyTargetInRange;

    private float Reach => unit.ExpectedDistByMove(maxPower);

    public EvaluatedAction Plan()
    {
        if (unit.classType == CharacterClass.Healer)
            ConsiderHealing();
        // An ally with 90 of 100 hit points scores 1.11 and ends the search. One with 95 scores
        // 1.05, which stays as the score that an attack must beat.
        if (best.actionValue > UrgentWound)
            return best;

        var targets = battle.GetActors(unit.side, true, true).FindAll(IsWorthHitting);
        foreach (var target in targets)
            ConsiderAttacking(target);
        if (best.actionValue > 0)
            return best;

        // The attack pass may have set this without choosing a shot, and neither a warp nor a
        // drift is aimed at a target in range.
        isAnyTargetInRange = false;
        ConsiderWarping();
        if (best.actionValue <= 0)
            DriftTowards(MiddleOf(targets.FindAll(target => target is Character or BossParts)));
        return best;
    }

    /// <summary>
    /// An empty list gives the zero point, because the divisor is never less than one.
    /// </summary>
    private static Vector3 MiddleOf(List<Actor> actors) =>
        actors.Aggregate(Vector3.Zero, (sum, actor) => sum + actor.centerPos) / Math.Max(actors.Count, 1);

    /// <summary>
    /// Only a strictly higher score replaces the current choice, so the earlier candidate wins a
    /// tie.
    /// </summary>
    private void Offer(float score, Vector3 dir, float power)
    {
        if (score > best.actionValue)
            Choose(score, dir, power);
    }

    private void Choose(float score, Vector3 dir, float power) =>
        (best.actionValue, best.dir, best.throwerPower, best.goState, best.targetInRange) = (
            score,
            dir,
            power,
            goState,
            isAnyTargetInRange
        );

    private (Vector3 Dir, float Distance) LineTo(Vector3 place) =>
        ((place - origin).WithZ(0).Normalized(), Vector2.Distance(place.XY(), origin.XY()));

    /// <summary>
    /// The swept sphere has the unit's own radius, so a gap too narrow for its body counts as
    /// blocked. Null means that nothing was met within the distance.
    /// </summary>
    private Hit? Sweep(Vector3 dir, float distance) =>
        CommonTools.SphereCastFirst(
            origin,
            unit.sphereCollider.Radius,
            dir,
            out var hit,
            distance,
            CommonTools.CollisionLayerMask(),
            unit.Transform
        )
            ? hit
            : null;

    private bool IsFirstHit(Actor target, Vector3 dir, float distance) =>
        Sweep(dir, distance)?.Transform == target.Transform;

    private void ConsiderHealing()
    {
        // Allies without hit points are left out, which also keeps the division below from
        // dividing by zero.
        foreach (var ally in unit.teamChracters!.Values.Where(ally => ally != unit && ally.hp >= 1))
        {
            var (dir, distance) = LineTo(ally.centerPos);
            // The score is full health over remaining health: 200 over 50 gives 4. An unhurt ally
            // still scores 1.
            if (IsFirstHit(ally, dir, distance))
                Offer((float)ally.maxHp / ally.hp, dir, maxPower);
        }
    }

    private bool IsWorthHitting(Actor target) =>
        target.hp >= 1 && !target.IsUnbeatable && IsOnMap(target.bottomPos.XY());

    /// <summary>The map's rectangle may run from its top down, with a negative height.</summary>
    private bool IsOnMap(Vector2 place)
    {
        // Half the absolute size is compared with the distance from the centre, so a height of
        // -1000 allows 500 either way. The edges count as inside.
        var area = battle.map.mapRect;
        return Vector2.LessThanOrEqualAll(Vector2.Abs(place - area.Center), Vector2.Abs(area.Size) / 2);
    }

    private void ConsiderAttacking(Actor target)
    {
        var (dir, distance) = LineTo(target.centerPos);
        // A target at 350 scores 2 and one at 1400 scores 0.5; an abnormal state halves that.
        var score = ParDistance / distance * (unit.IsAbnormal() ? 0.5f : 1);
        switch (unit.classType)
        {
            case CharacterClass.Archer:
                ConsiderVolley(target, dir, distance, score);
                break;
            // This class needs only range, with no sweep for obstacles. Out of range it matches no
            // case, so nothing is offered.
            case CharacterClass.BlackWizard when IsInShootingRange(distance):
                isAnyTargetInRange = true;
                Offer(score * Preference(target), dir, maxPower);
                break;
            case not CharacterClass.BlackWizard:
                ConsiderCharge(target, dir, distance, score);
                break;
        }
    }

    private void ConsiderCharge(Actor target, Vector3 dir, float distance, float score)
    {
        if (Sweep(dir, distance) is not { } hit)
        {
            CommonTools.Log($"missing target : {target.Name} layer : {target.Owner.Layer}");
            // When the sweep meets nothing, the launch is still offered unless the team is
            // defensive, but without the preference factor. When something else is met first,
            // neither branch offers anything.
            if (unit.team!.aiAggression != AIAggression.Defensive)
                Offer(score, dir, maxPower);
        }
        else if (hit.Transform == target.Transform)
        {
            // A target beyond this range is still offered; only the flag differs. Once set, the
            // flag stays set for the targets that follow.
            isAnyTargetInRange |= IsFirstHit(target, dir, Reach + ReachAllowance);
            Offer(score * Preference(target), dir, maxPower);
        }
    }

    private void ConsiderVolley(Actor target, Vector3 dir, float distance, float score)
    {
        // An archer either shoots (Go) or moves (ShortMove). A clear shot is taken as a shot: were every target a move,
        // a computer archer would never shoot. Without a clear shot, whatever it does next must be a move.
        var hasShot = IsInShootingRange(distance) && IsClearShot(target, dir, distance);
        goState = hasShot ? CharacterGoState.Go : CharacterGoState.ShortMove;
        if (!hasShot)
            return;

        isAnyTargetInRange = true;
        // Four arrows 25 degrees apart lie at -37.5, -12.5, 12.5 and 37.5, so turning the aim by
        // -12.5 puts one on the target. The two named ultimates skip this turn.
        if (HasUltimate(GameDB.UltimateSkillInfo.SkillType.MultiFocusAttack))
            score *= 1.2f;
        else if (
            int.IsEvenInteger(unit.GoAction!.fire_count) && !HasUltimate(GameDB.UltimateSkillInfo.SkillType.SunArrow)
        )
            dir = Vector3.Transform(dir, BattleHelper.Turn(-BattleHelper.maxArcherAngle / 2)); // An even fan has a gap in its middle.
        Offer(score * Preference(target), dir, maxPower);
    }

    /// <summary>
    /// False when the unit has no go action, since a comparison with null fails.
    /// </summary>
    private bool IsInShootingRange(float distance) => distance < unit.GoAction?.range;

    private bool IsClearShot(Actor target, Vector3 dir, float distance)
    {
        var hits = PhysicsQuery.SweepAll(
            origin,
            unit.GoAction!.missile_radius,
            dir,
            distance,
            CommonTools.CollisionLayerMask()
        );
        // Needs at least two hits, and no actor besides the target that would stop the missile.
        // Units on the shooter's own side do not block it.
        return hits.Length >= 2
            && !hits.Select(hit => hit.Collider.Get<Actor>())
                .Any(actor => actor != target && BattleHelper.IsMissileCollision(unit.side, actor));
    }

    /// <summary>
    /// When planning for the ultimate skill, it counts as available whether or not it can activate
    /// yet.
    /// </summary>
    private bool HasUltimate(GameDB.UltimateSkillInfo.SkillType type) =>
        unit.ultimateSkill.SkillInfo?.skillType == type && (forUltimateSkill || unit.ultimateSkill.CanActivate());

    /// <summary>The factor on a reachable target's score, for what the target is and for who would hit it.</summary>
    private float Preference(Actor target)
    {
        var forTarget = target switch
        {
            Character { isCharacter: true, classType: CharacterClass.Heavyarmor } => 15,
            { isCharacter: true } => 1.5f,
            _ => IsLastStand(target) ? 10 : 1,
        };
        var forClass = unit.classType switch
        {
            CharacterClass.Healer => 0.9f,
            CharacterClass.Wizard => 2,
            _ => 1,
        };
        var skill = unit.ultimateSkill;
        // A full gauge gives 50 and avoids the logarithm of zero. Otherwise the factor grows with
        // what is missing: 1 missing gives 1, and 100 gives about 49. It is the same for all
        // targets of one plan, so it matters only against scores that skip Preference, such as a
        // heal.
        var forGauge = skill.IsGaugeFull() ? 50 : MathF.Log(skill.GetMaxGauge() - skill.CurGauge, 1.1f) + 1;
        return 1.2f * forTarget * forClass * forGauge;
    }

    /// <summary>
    /// The main map object counts as the last stand only once the second query finds no actors.
    /// </summary>
    private bool IsLastStand(Actor target) =>
        target == battle.GetMainMapObject(unit.side, true) && battle.GetActors(unit.side, false, true).Count == 0;

    private void ConsiderWarping()
    {
        foreach (var zone in unit.WarpInZones)
        {
            var (dir, distance) = LineTo(zone.Transform.Position);
            // Nearer zones score higher; one the unit already stands on leads nowhere and would score without end.
            if (distance > 0 && Sweep(dir, distance) == null)
                Offer(1 + 1 / distance, dir, maxPower);
        }
    }

    private void DriftTowards(Vector3 place)
    {
        foreach (var angle in DriftAngles)
            if (TryDrift(Vector3.Transform(place - origin, BattleHelper.Turn(angle))))
                return;
        // No angle was usable, so the unit goes straight for the place at full power with a token
        // score.
        Choose(0.001f, LineTo(place).Dir, maxPower);
    }

    /// <summary>
    /// Refuses a direction with no obstacle within reach. Characters and ball stones are struck at
    /// full power; before anything else the power is cut to fit the room. An obstacle halfway along
    /// the reach scores 0.001 for a character and 0.00075 for a stone.
    /// </summary>
    private bool TryDrift(Vector3 dir)
    {
        if (Sweep(dir, Reach) is not { Transform: { } obstacle } hit)
            return false;

        var room = hit.Distance - unit.sphereCollider.Radius;
        if (obstacle.Get<Character>() != null)
            Choose(hit.Distance * 0.002f / Reach, dir, maxPower);
        else if (obstacle.Name.Contains("BallStone", StringComparison.Ordinal))
            Choose(hit.Distance * 0.0015f / Reach, dir, maxPower);
        else if (room > ShortestDrift)
            Choose(room * 0.002f / Reach, dir, unit.ExpectedThrowerPowerForMove(room));
        else
            return false;
        return true;
    }
}
