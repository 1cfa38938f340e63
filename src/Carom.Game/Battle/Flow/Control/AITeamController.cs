namespace Carom.Game.Battle;

/// <summary>Lets the computer choose: every unit scores its best shot, and the highest score is launched.</summary>
public class AITeamController : TeamController
{
    private const float ThinkSeconds = 0.3f;
    private const float GlanceSeconds = 0.2f;

    private Character.EvaluatedAction? bestAction;

    public bool needBossAction => team.bosses.Values.Any(boss => !boss.action_finish);

    public override void ResumeActionAfterUltimateSkill()
    {
        if (controlState == ControlState.CharacterControlWait)
            StartRoutine(ActionBegin());
    }

    public IEnumerator ChaseActingCharacter(Character character)
    {
        battleCamera.ChaseTransform(character.Transform, true);
        PlayAutoSelectingEffect(character, startCasting: true);
        yield return WaitForCamera();
        SelectedCharacter(character);
    }

    public IEnumerator ActionBegin()
    {
        if (actingCharacter != null && bestAction is { } shot)
        {
            var (direction, power) = (shot.dir.asVec2(), shot.throwerPower.asXnum());
            yield return actingCharacter.StartUltimateSkill(direction, power);
            actingCharacter.ActionBeginByForce(
                direction,
                power,
                false,
                null,
                FixedVector2.Zero,
                FixedVector2.Zero,
                shot.goState
            );
            battleCamera.PlayCameraOnlyZoomOut(LaunchZoomRate, BattleController.ZoomSeconds);
            Circle.OrNull()?.AttachToAICharacter(actingCharacter);
            UpdateActionCountAndCooldownPoint();
        }
        team.AddTurnPoint(-(actingCharacter.OrNull()?.turnPoint ?? 1));
        Battle.OnUnitMoveStart();
        ChangeState(actingCharacter != null ? ControlState.CharacterAction : ControlState.CharacterActionEnd);
    }

    protected override IEnumerator CharacterControlWaitState()
    {
        bestAction = null;
        yield return WaitFor.Seconds(ThinkSeconds);
        if (needBossAction)
        {
            yield return LetBossAct();
            yield break;
        }
        if (Battle.isEndGame)
            yield break;

        ChooseShot();
        if (actingCharacter == null)
        {
            // The last unit that could act fell in the meantime.
            if (!IsMultiplay)
                ChangeState(ControlState.MapObjectLateControlWait);
            yield break;
        }
        yield return ChaseActingCharacter(actingCharacter);
        yield return WhilePaused();

        // The skill may replace the unit, or end the battle, so it runs on the battle and not on either.
        var skill = actingCharacter.ultimateSkill;
        yield return Battle.StartRoutine(skill.TryActivate());
        if (!skill.IsWaitingResActivate() && !Battle.isEndGame)
            yield return ActionBegin();
    }

    private static IEnumerator WaitForCamera()
    {
        while (battleCamera.targetTransform != null)
            yield return null;
        yield return WaitFor.Seconds(GlanceSeconds);
    }

    private IEnumerator LetBossAct()
    {
        var boss = team.bosses.Values.First(candidate => !candidate.action_finish);
        boss.ChaseCamera();
        yield return WaitForCamera();
        yield return WhilePaused();
        boss.StartRoutine(boss.Action());
    }

    /// <summary>
    /// Holds the choice while the pause menu stops the battle's clock. A pause that comes in the frame a wait of the
    /// turn ends would otherwise let a cut-in begin behind the menu, and its lock of the screen's input, which only
    /// the cut-in's own end lifts, would hold the menu's buttons and the back key for good.
    /// </summary>
    private static IEnumerator WhilePaused()
    {
        while (Time.Scale == 0)
            yield return null;
    }

    private void ChooseShot()
    {
        actingCharacter = null;
        foreach (var unit in team.characters.Values)
        {
            if (!team.CanLaunch(unit) || !unit.IsUsable())
                continue;
            var shot = unit.EvaluateAction(false);
            if (bestAction is null || shot.actionValue > bestAction.actionValue)
                (actingCharacter, bestAction) = (unit, shot);
        }
    }
}
