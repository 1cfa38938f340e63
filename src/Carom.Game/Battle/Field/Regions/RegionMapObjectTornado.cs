/*
 * Decides when a tornado runs, shelters the enemy if a totem stands, and clears up afterwards.
 * DoAction looks for the totem, asks MayStart and starts ShowTornadoFX, which makes the TornadoObj
 * and returns with the action still open. The tornado later calls randomMoveTornadoFinish, which
 * runs LastCheck to end the action; if no tornado could be made, LastCheck runs at once. From
 * DoAction until LastCheck, showTornadoFX keeps a second one out.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>
/// Sends a tornado across the field. It serves the enemy, whom a totem shelters from it, until that totem falls; from
/// then on it comes before the player's moves.
/// </summary>
public sealed class RegionMapObjectTornado : RegionObject
{
    private const int ShelterSkill = 130;
    private const int ShelterCaster = 4254;
    private const int FullShelter = 100;
    private const float ZoomSeconds = 0.3f;
    private const float TotemSeconds = 1;

    private readonly List<int> lastTurn = [];
    private bool OnLeaderSkill;
    private TornadoObj? actingTornado;
    private bool showTornadoFX;
    /// <summary>
    /// Counts the player's early phases checked since a resurrection; only a count of 1 holds the
    /// tornado back.
    /// </summary>
    private int use_resurrection;
    private SceneObject? totemEnable;

    /// <summary>The turns between two tornadoes; 0 for never.</summary>
    private int Interval =>
        FeatureOf(TowerSubType.Tornado) switch
        {
            { condition_type1: IntervalCondition } feature => feature.condition_value_min1,
            { condition_type2: IntervalCondition } feature => feature.condition_value_min2,
            _ => 0,
        };

    /// <summary>
    /// On the player's turn an interval of 0 or 1 gives no tornado, and lastTurn bars a second one
    /// in the same turn. An empty lastTurn yields 0, which bars turn 0 as well. The enemy's turn
    /// has neither check.
    /// </summary>
    private bool IsDue =>
        Battle.curAttackSide switch
        {
            TeamSide.UserTeam => Interval > 1
                && Battlefield.IsDue(1, Interval)
                && lastTurn.LastOrDefault() != Battle.curTurn,
            TeamSide.ComTeam => Battlefield.IsDue(0, Interval),
            _ => false,
        };

    public override bool IsAbleAction(TeamController.ControlState phase) =>
        controlState == ControlState.Wait
        && (side, phase) is (TeamSide.UserTeam, EarlyPhase) or (TeamSide.ComTeam, LatePhase);

    public override void DoAction(TeamController.ControlState phase)
    {
        if (phase is not (EarlyPhase or LatePhase))
            return;
        // Looked up first, because MayStart tests it and the routine later moves the camera to it.
        totemEnable = checkTotemEnable();
        if (!MayStart(phase))
        {
            EndAction();
            return;
        }
        (controlState, OnLeaderSkill, showTornadoFX) = (ControlState.Act, false, true);
        lastTurn.Add(Battle.curTurn);
        StartRoutine(ShowTornadoFX());
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (Battle == null)
            Owner.Destroy();
    }

    /// <summary>
    /// Null on the player's turn, even if a totem stands, and on an enemy turn without a tornado
    /// due. If several totems stand, the last one is taken.
    /// </summary>
    private SceneObject? checkTotemEnable() =>
        Battle.curAttackSide == TeamSide.ComTeam && IsDue
            ? Battle
                .GetActors(side, true, false)
                .LastOrDefault(actor => actor is MapObject { towerType: TowerType.TotemForTornado })
                .OrNull()
                ?.Owner
            : null;

    private bool MayStart(TeamController.ControlState phase)
    {
        // The two sides exclude each other: with a totem found only the enemy's object may start,
        // without one only the player's.
        if (side == TeamSide.UserTeam && totemEnable != null || side == TeamSide.ComTeam && totemEnable == null)
            return false;
        // A player who has just paid to go on is spared one.
        if (side == TeamSide.UserTeam && phase == EarlyPhase && Battle.resurrectionNum >= 1)
            use_resurrection++;
        // Once resurrectionNum is 1 or more, the first early phase raises the count to 1 and is
        // refused; the next raises it to 2 and passes this test. The count rises whether or not a
        // tornado is due, and a later resurrection does not bring it back to 1.
        return use_resurrection != 1
            && Battle.curTurn <= Battle.battleSetupInfo.winCondition.turnLimit
            && actingTornado == null
            && !showTornadoFX
            && IsDue;
    }

    private IEnumerator ShowTornadoFX()
    {
        yield return ShowBanner();
        if (totemEnable != null && !OnLeaderSkill)
        {
            Battlefield.Follow(totemEnable.Transform);
            battleCamera!.PlayCameraZoom(0, ZoomSeconds);
            yield return WaitFor.Seconds(TotemSeconds);
            OnTornadoBuff();
            OnLeaderSkill = true;
        }
        battleCamera!.PlayCameraZoom(1, ZoomSeconds);

        actingTornado = MakeTornado(mapFeatureInfo!);
        if (actingTornado == null)
        {
            // The show ends with the action, or it would stand marked as running and no later tornado would come.
            yield return LastCheck();
            yield break;
        }
        HideWarning(true);
        // The first condition slot goes before the second. If neither is a damage condition, the
        // tornado keeps its own shiftpower.
        actingTornado.shiftpower = mapFeatureInfo switch
        {
            { condition_type1: DamageCondition } feature => Battle.random.Range(
                feature.condition_value_min1,
                feature.condition_value_max1
            ),
            { condition_type2: DamageCondition } feature => Battle.random.Range(
                feature.condition_value_min2,
                feature.condition_value_max2
            ),
            _ => actingTornado.shiftpower,
        };
    }

    private TornadoObj? MakeTornado(GameDB.MapFeatureInfo feature)
    {
        if (actingTornado != null || Resources.Load<SceneObject>(TornadoObj.TemplatePath) is not { } template)
            return null;
        // Reached only with the template in hand, so a failed attempt leaves the play UI as it
        // was.
        Battle.ShowPlayUI(false, false, false);
        var tornado = template.Clone().GetInChildren<TornadoObj>()!;
        tornado.TornadoFinishDelegate = randomMoveTornadoFinish;
        tornado.setRandMoveTornado(feature);
        return tornado;
    }

    private void OnTornadoBuff()
    {
        // targetParam must hold at least four entries: entry 2 is taken as the buff type, and
        // entry 3 is passed on after the value.
        var shelter = GameDB.instance.GetUltimateSkillMinInfo(ShelterSkill)!.targetParam;
        Battlefield.BuffAll(
            TeamSide.ComTeam,
            new((BuffType)shelter[2], FullShelter, shelter[3], side, ShelterCaster),
            isLeaderSkill: false
        );
    }

    private void randomMoveTornadoFinish()
    {
        if (actingTornado != null)
        {
            // The TornadoObj was found inside the cloned template, so its parent is destroyed
            // rather than the tornado alone. Clearing the field then lets MayStart pass again.
            actingTornado.Transform.Parent!.Owner.Destroy();
            actingTornado = null;
            foreach (var unit in Battlefield.UnitsOf(TeamSide.UserTeam))
            {
                unit.FlushBuffTornado();
                unit.FlushBuff("none", false);
            }
            Battlefield.UnitsOf(TeamSide.ComTeam).ForEach(unit => unit.FlushBuffTornado());
        }
        battleCamera!.PlaySavedCameraSizeZoom(ZoomSeconds);
        StartRoutine(LastCheck());
    }

    private IEnumerator LastCheck()
    {
        // Cleared before EndAction, so that the next DoAction finds no show running.
        showTornadoFX = false;
        HideWarning(false);
        EndAction();
        yield return null;
    }
}
