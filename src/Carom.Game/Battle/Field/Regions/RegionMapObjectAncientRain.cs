/*
 * Runs the rain as one timed routine, at most once a turn. DoAction checks side, phase, feature
 * and turn, and either ends the action at once or starts AncientRainActionState, which buffs both
 * teams and leaves it to AncientRainEndState to end the action. IsAbleAction asks for Wait, so
 * setting controlState to Act keeps a second start out.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>A rain that leaves the same buff, or debuff, on every unit of both teams.</summary>
public sealed class RegionMapObjectAncientRain : RegionObject
{
    private const float RainSeconds = 6;
    private const float SoakSeconds = 2;

    private readonly List<int> lastTurn = [];

    public override void DoAction(TeamController.ControlState phase)
    {
        mapFeatureInfo ??= Battle.mapFeatureInfo;
        if (
            side != TeamSide.UserTeam
            || phase != EarlyPhase
            || FeatureOf(TowerSubType.AncientRain) is not { } rain
            || !IsDue(rain)
        )
        {
            EndAction();
            return;
        }
        controlState = ControlState.Act;
        lastTurn.Add(Battle.curTurn);
        StartRoutine(AncientRainActionState(rain));
    }

    /// <summary>
    /// Under any other weather the object is not wanted: it leaves its team first and is then
    /// destroyed.
    /// </summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        if (Battle == null || mapFeatureInfo?.sub_type == TowerSubType.AncientRain)
            return;
        team.OrNull()?.RemoveMapObject(this);
        Owner.Destroy();
    }

    /// <summary>
    /// An interval of 0 or 1 never brings rain. An empty lastTurn yields 0, so turn 0 counts as
    /// rained on already.
    /// </summary>
    private bool IsDue(GameDB.MapFeatureInfo rain) =>
        rain.condition_value_max1 > 1
        && Battlefield.IsDue(rain.condition_value_min1 + 1, rain.condition_value_max1)
        && lastTurn.LastOrDefault() != Battle.curTurn;

    private IEnumerator AncientRainActionState(GameDB.MapFeatureInfo rain)
    {
        yield return ShowBanner();
        HideWarning(true);
        SoundManager.instance.Play("RAIN");
        // The effect outlasts the wait below: the buffs land after 2 of its 6 seconds.
        Resources.Load<SceneObject>("Prefabs/EffectsFx/FX_CameraAcidRain")?.Clone().Destroy(RainSeconds);
        yield return WaitFor.Seconds(SoakSeconds);

        var effect = (BuffType)rain.buff_type;
        Battlefield.BuffAll(
            TeamSide.UserTeam,
            new(effect, rain.buff_value, rain.turn, TeamSide.ComTeam),
            isLeaderSkill: true
        );
        // The enemy's buff is given one turn more: a feature turn of 3 means 3 for the player's
        // units and 4 here.
        Battlefield.BuffAll(
            TeamSide.ComTeam,
            new(effect, rain.buff_value, rain.turn + 1, TeamSide.UserTeam),
            isLeaderSkill: true
        );
        yield return null;
        StartRoutine(AncientRainEndState());
    }

    private IEnumerator AncientRainEndState()
    {
        yield return null;
        EndAction();
        HideWarning(false);
    }
}
