/*
 * Answers deaths in battle and closes a battle that one of them wins. NotifyActorDie fires the
 * death triggers and asks CanPlayFinale; on a win, PlayFinale turns the camera to the fallen,
 * marks the mission and starts the slow motion. A BigBoss skips that question, and its trigger
 * runs after the finale has begun. The slow motion writes the global Time.Scale over many frames,
 * so slowMotion holds the running routine. GhostAttackTest stands apart and leaves two damage
 * figures in UserDB.
 */
namespace Carom.Game.Battle;

public partial class BattleController
{
    private const float FinaleZoomSeconds = 0.3f;

    public float slowMotionSecond = 0.5f;
    public float slowMotionTimeScale = 0.1f;

    private Routine? slowMotion;

    public void NotifyActorDie(Actor actor)
    {
        // Triggers run ahead of the win check, so whatever they change in the teams or rules
        // counts in it.
        ExecuteTriggerAction(BattleTrigger.TriggerType.ActorDie, actor.Owner, 0);
        if (actor is Character unit)
            ExecuteTriggerAction(BattleTrigger.TriggerType.EnemyDie, null, unit.teamIndex);
        if (!CanPlayFinale(actor))
            return;
        UserDB.instance.autoMaticBattle.EndGame();
        PlayFinale(actor.Transform, battleCamera.LastAttackZoomInSize);
    }

    public void NotifyActorDie(BigBoss boss)
    {
        PlayFinale(boss.Transform, battleCamera.LastAttackZoomOutSize);
        ExecuteTriggerAction(BattleTrigger.TriggerType.ActorDie, boss.Owner, 0);
    }

    /// <summary>Whether this actor's death wins the battle.</summary>
    public bool CanPlayFinale(Actor? actor)
    {
        if (actor is not Character unit)
            return Rules.userWinDestoryBase && actor != null && actor == redTeam.mainMapObject;
        if (unit.side != TeamSide.ComTeam || revivalCharacters.Count > 0)
            return false;
        // The last test covers the units still listed: health of 0, 0 and 12 is no win yet.
        return Rules.userWinLeaderkill && unit == redTeam.LeaderCharacter
            || Rules.userWinAllkill && redTeam.characters.Values.All(enemy => enemy.hp <= 0);
    }

    public void StartSlowMotion()
    {
        // Two runs at once would overwrite each other's Time.Scale.
        StopRoutine(slowMotion);
        slowMotion = StartRoutine(SlowMotion());
    }

    public IEnumerator SlowMotion()
    {
        Time.Scale = slowMotionTimeScale;
        // Counted in real time, since game time is itself slowed. At 0.2 seconds before the end
        // the scale is 0.1 + 0.9 × 0.8 = 0.82.
        for (float end = Time.Real + slowMotionSecond; Time.Real < end; )
        {
            // The pause menu stops the clock: the slow motion waits with it, where raising the scale would let the
            // battle fight on behind the menu.
            if (Time.Scale == 0)
                end += Time.RealDelta;
            else
                Time.Scale = Scalar.Lerp(slowMotionTimeScale, 1, Scalar.Clamp01(1 - (end - Time.Real)));
            yield return null;
        }
        Time.Scale = userTimeScale;
    }

    public void ShowMissionComplete(bool isClear)
    {
        if (baseID < 1)
            return;
        if (isClear)
            foreach (var team in teams.Values)
                team.teamController.battleAccumData.IsClear = true;
        resultLampPoint.IsMissionCompleted = isCompleteMission(isClear);
        CommonTools.Log(
            "ShowMissionComplete: resultLampPoint.IsMissionCompleted = "
                + (resultLampPoint.IsMissionCompleted ? "true" : "false")
        );
        battleUIManager._battleMissionUI.OrNull()?.UpdateBattleMissionUI();
    }

    /// <summary>Lets the teams' hidden ghosts trade a blow, so that the server can see whether damage was tampered with.</summary>
    public void GhostAttackTest()
    {
        if (GameDB.Balance("GhostAttack") == 0)
            return;
        var user = UserDB.instance;
        // Cleared before the ghosts are looked up, so a missing ghost leaves 0 and not earlier
        // figures.
        user.blueDamage = user.redDamage = 0;
        var (blue, red) = (blueTeam.ghostCharacter, redTeam.ghostCharacter);
        if (blue == null || red == null)
            return;
        (blue.hp, red.hp) = (blue.maxHp, red.maxHp);
        blue.Attack(red, AttackType.AttackType_Melee, new AttackInfo(), Fixed.One);
        red.Attack(blue, AttackType.AttackType_Melee, new AttackInfo(), Fixed.One);
        // Each figure is the damage that side took, read straight after the blows: 70 of 100
        // health left gives 30, and a gain counts as 0.
        user.blueDamage = Math.Max(0, blue.maxHp - blue.hp);
        user.redDamage = Math.Max(0, red.maxHp - red.hp);
    }

    private void PlayFinale(Transform fallen, float cameraSize)
    {
        SoundManager.instance.Play("CHARACTER_OPEN_EFFECT_END_1");
        SoundManager.instance.Play("SLOWMOTION_SOUND");
        battleCamera.ChaseTransform(fallen, true);
        battleCamera.cantchangeChase = true;
        ShowMissionComplete(isClear: true);
        StartSlowMotion();
        battleCamera.PlayCameraSizeChange(cameraSize, FinaleZoomSeconds);
    }
}
