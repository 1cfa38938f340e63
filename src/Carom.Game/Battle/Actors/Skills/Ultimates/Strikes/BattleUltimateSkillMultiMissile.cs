/*
 * While the skill is active, ReplaceAction takes over a ranged launch and starts
 * LazyCreateMissile, a coroutine that spreads the shots over several frames. It walks the
 * directions listed in the row's first string, fires a row for each, and sends the main missile
 * last, with the camera on it. The SubAttackType given to a missile at firing comes back in
 * GetAttackerPowerPercent, where it chooses the damage column.
 */
using SubAttackType = Carom.Game.Battle.AttackInfo.SubAttackType;

namespace Carom.Game.Battle;

/// <summary>In place of the launch's own shot, fires rows of missiles in several directions and a main one ahead.</summary>
public sealed class BattleUltimateSkillMultiMissile : BattleUltimateSkill
{
    private const int FanEffect = 200;

    private int MissilesInFan => Param(2);

    public override bool ReplaceAction(CharacterActionBase? action, FixedVector2 goDir)
    {
        if (!IsDoing() || action is not CharacterActionRangeAttack shot)
            return false;
        Battle.StartActionWork(LazyCreateMissile(shot, owner.GetCenterPos(), goDir));
        return true;
    }

    protected override bool IsWorthUsing() => IsTargetInRange();

    protected override void CreateControlGuide() => GuideBolts(MissilesInFan);

    protected override int GetAttackerPowerPercent(Actor target, AttackType attackType, AttackInfo attackInfo)
    {
        // The main missile carries None and uses column 0; row missiles carry First and use column
        // 1. Attacks other than missiles get 0 percent.
        int index = attackInfo.subAttack == SubAttackType.None ? 0 : 1;
        return attackType == AttackType.AttackType_Missile ? GetDamagePercentByRace(index, target.race, index) : 0;
    }

    private IEnumerator LazyCreateMissile(
        CharacterActionRangeAttack rangeAction,
        FixedVector2 centerPos,
        FixedVector2 goDir
    )
    {
        var fanAction = MakeFanAction();
        // Stays 0 if the row names no forward direction, so the main missile then flies without a
        // sideways offset.
        Fixed mainOffset = 0;
        foreach (var way in DirectionsOf(Info.stringParam[0]))
        {
            // The main missile takes a place in the forward row.
            int places = way == Direction.Forward ? MissilesInFan + 1 : MissilesInFan;
            // With 4 missiles in the fan, the forward row has 5 places and the main missile is
            // given place 5 / 2 - 1 = 1. That place is skipped here and its offset kept for the
            // shot after the loops.
            for (int place = 0; place < places; place++)
                if (way == Direction.Forward && place == places / 2 - 1)
                    mainOffset = RowOffset(place, places);
                else
                {
                    Fire(fanAction, RotateDirection(goDir, way), RowOffset(place, places), SubAttackType.First);
                    yield return null;
                }
        }
        var main = Fire(rangeAction, goDir, mainOffset, SubAttackType.None);
        main.Owner.Name = "Missile_Main";
        Battle.battleCamera.ChaseTransform(main.Transform);

        Missile Fire(CharacterActionRangeAttack action, FixedVector2 direction, Fixed offset, SubAttackType kind) =>
            action.CreateMissile(
                owner,
                centerPos,
                owner.ui_centerPos.Z,
                direction,
                GetMissileMaxRange(),
                offset,
                kind,
                MissileOption
            );
    }

    private CharacterActionRangeAttack MakeFanAction()
    {
        // The unit and its class at the caster's strength grade must both exist in the game data,
        // as neither lookup is checked.
        var unit = GameDB.instance.GetCharacterInfo(ownerCharacterId)!;
        var unitClass = GameDB.instance.GetCharacterClassInfo(unit.class_key_prefix, Caster.strengthGrade)!;
        return MakeRangeAttack(unitClass.go_action_id, FanEffect);
    }
}
