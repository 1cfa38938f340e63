namespace Carom.Game.Battle;

/// <summary>One of the three conditions for a stage's stars, as it stands in the running battle.</summary>
public readonly record struct StageGoal(bool IsMet, string Desc, (int Current, int Goal)? Progress = null)
{
    public const int Count = 3;
    public const string CompleteColor = "FFFFFF";

    /// <summary>The colour in which the tables' texts stress a word.</summary>
    public const string StressColor = "DC4141";

    /// <summary>Victory, the turns left and, if the stage has one, its mission. None for a battle without stars.</summary>
    public static List<StageGoal> OfBattle()
    {
        var progress = new BattleGradeProgress();
        if (!progress.Load(BattleController.instance.baseID, isInBattle: true))
            return [];
        int spareTurns = progress.gradeCondition.point_turn;
        List<StageGoal> goals =
        [
            new(true, Localization.Localize("CONDITION_MUST_WIN")),
            new(
                progress.curRemainTurn >= spareTurns,
                BattleResultLampPoint.GetTooltipTurn1(spareTurns, StressColor),
                (progress.curRemainTurn, spareTurns)
            ),
        ];
        if (GameDB.instance.GetMissionInfo(progress.mission_id) is { } mission)
            goals.Add(
                new(
                    BattleResultLampPoint.LampPointByMission(progress.mission_id, false) > 0,
                    mission.desc,
                    ProgressOf(mission)
                )
            );
        return goals;
    }

    public static string Colored(bool isOn, string offColor, string desc) =>
        $"[{(isOn ? CompleteColor : offColor)}]{desc}[-]";

    public static string ProgressText(int current, int goal, string color) => $" [{color}][{current}/{goal}][-]";

    private static (int, int)? ProgressOf(GameDB.MissionInfo mission)
    {
        if (!mission.is_display)
            return null;
        bool killAll = (Mission)mission.mission_type == Mission.MISSION_KILL_ENEMY && mission.mission_value == -1;
        return (
            BattleResultLampPoint.GetMissionCurValue(mission.mission_type, mission.mission_param),
            killAll ? BattleHelper.GetEnemyCharacterCount() : mission.mission_value
        );
    }
}
