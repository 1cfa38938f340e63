/*
 * Looks for a target along the launch line, then throws one card, pauses for an effect and throws
 * five more. ThrowAt handles a found target and its extra hit, while a miss sends the same cards
 * to the end of the range. The flying cards are only for show: ThrowCard starts a separate
 * setDamage routine that waits as long as the flight and then strikes. ReplaceAction holds back
 * the launch's ordinary attack meanwhile.
 */
namespace Carom.Game.Battle;

/// <summary>In place of the launch's attacks, throws six cards at the nearest enemy on its line. Humans get a seventh hit.</summary>
public sealed class BattleUltimateSkillMultiFocusAttack : BattleUltimateSkill
{
    private const float beforeCardeffectTime = 1.2f;
    private const float focusAttackRunningTime_0 = 1;
    private const float focusAttackRunningTime_1 = 0.5f;
    private const float focusAttackRunningTime_5 = 0.2f;
    private const int CardsInVolley = 5;
    private const int ExtraReach = 500;

    private SceneObject? fireTemplate;

    public override bool ReplaceAction(CharacterActionBase? action, FixedVector2 goDir) => IsDoing();

    protected override bool IsWorthUsing() => IsTargetInRange();

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        yield return base.DoSkill(goDir, throwPower);
        // Range and missile radius come from the owner's action, so without one nothing is thrown.
        if (Caster.GoAction is not { } action)
            yield break;
        Caster.SetCharacterHDirection(goDir.X);
        // The search goes beyond the action's range and scales with the throw: a range of 1000 at
        // power 0.5 searches 0.5 * (1000 + 500) = 750.
        var found = FindOnLine(
            owner.centerPos,
            action.missile_radius,
            goDir,
            (float)(throwPower * (action.range + ExtraReach)),
            actor => BattleHelper.IsMissileCollision(owner.side, actor) && actor.side != TeamSide.NeutralTeam
        );
        var endOfRange = owner.centerPos + goDir.asVector3() * action.range;
        // The pattern fails when nothing was found, and the cards then fly with no target and deal
        // no damage.
        yield return found is var (target, point)
            ? ThrowAt(target, point, action.range)
            : ThrowHand(null, endOfRange, focusAttackRunningTime_0, focusAttackRunningTime_0);
        yield return WaitFor.Seconds(0.5f);
    }

    private IEnumerator ThrowAt(Actor target, Vector3 point, int range)
    {
        // The extra reach allows a target beyond the plain range; the volley then takes 0.5
        // seconds to arrive instead of 0.2.
        bool far = FixedVector2.Distance(point.asVec2(), owner.centerPos.asVec2()) > range;
        var mark = target is Character ? PlayEffectAt(Info.stringParam[1], target.Transform.Position) : null;
        yield return null;
        yield return ThrowHand(
            target,
            point,
            focusAttackRunningTime_1,
            far ? focusAttackRunningTime_1 : focusAttackRunningTime_5
        );
        if (target is not Character { race: CharacterRace.Human })
            yield break;

        // The mark is only decoration. If its effect is missing, a human still takes the extra
        // hit.
        if (mark != null)
        {
            mark.Get<Animator>()?.Play("HyperSkill_Revenant_HumanDamage");
            PlaySound("HYPERSKILL_DARK_JOKER");
        }
        yield return WaitFor.Seconds(focusAttackRunningTime_5);
        // The seventh hit has no card, only the delay of one. The equal wait after it keeps the
        // skill running until about when the hit lands.
        Battle.StartRoutine(setDamage(target, focusAttackRunningTime_5));
        yield return WaitFor.Seconds(focusAttackRunningTime_5);
    }

    private IEnumerator ThrowHand(Actor? target, Vector3 end, float firstFlight, float volleyFlight)
    {
        ThrowCard(target, end, firstFlight);
        PlaySound("ATK_MISSILE_CARD");
        yield return WaitFor.Seconds(focusAttackRunningTime_1);
        yield return PlayBuffEffectToSelf(Info.stringParam[0]);
        PlaySound("HYPERSKILL_DARK_NOMAL");
        yield return WaitFor.Seconds(beforeCardeffectTime);
        for (int card = 0; card < CardsInVolley; card++)
        {
            // Cards leave 0.2 seconds apart, so with a flight of 0.5 up to three are in the air at
            // once.
            ThrowCard(target, end, volleyFlight);
            yield return WaitFor.Seconds(focusAttackRunningTime_5);
        }
    }

    private void ThrowCard(Actor? target, Vector3 end, float flight)
    {
        // Kept after the first load, so later cards clone the same template; a failed load is
        // tried again with the next card.
        if (fireTemplate == null)
            fireTemplate = LoadEffect(FocusAttackMissile.Card);
        fireTemplate.OrNull()?.Clone().Get<FocusAttackMissile>()?.Init(owner.centerPos, end, flight);
        // Started on its own so that the next card need not wait for this one to land. The hit
        // does not depend on the picture: it comes even if no card could be shown.
        Battle.StartRoutine(setDamage(target, flight));
    }

    private IEnumerator setDamage(Actor? hitActor, float time)
    {
        yield return WaitFor.Seconds(time);
        // Checked after the flight, not before it, since an earlier card may have killed the
        // target or its side may have changed meanwhile.
        if (hitActor != null && hitActor.hp > 0 && hitActor.side != owner.side)
            StrikeWithMissile(hitActor, ModifyValueByStat(Param(0), owner));
    }
}
