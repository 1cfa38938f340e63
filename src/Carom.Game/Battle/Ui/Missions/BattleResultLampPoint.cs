/*
 * Holds the three lamps as 0 or 1 and adds them up to a grade. Calculate refreshes only the turn
 * lamp, from the turns left and the stage's grade condition. The static methods judge a mission by
 * comparing its current value, read in the other half of the class, with its goal, and return 1 or
 * 0 without touching the lamps.
 */
using static Carom.Game.Battle.Mission;

namespace Carom.Game.Battle;

/// <summary>The three lamps, shown as stars, that grade a stage: for winning, for being quick, and for its mission.</summary>
public sealed partial class BattleResultLampPoint
{
    /// <summary>As a mission's parameter, any kind; as its goal, all that there are.</summary>
    private const int All = -1;

    /// <summary>
    /// Starts lit, so a fresh object has grade 0, which is one star.
    /// </summary>
    public int win = 1;
    public int turn;
    public int mission;

    /// <summary>0 to 2, for one to three stars.</summary>
    public int grade => win + turn + mission - 1;

    public bool IsMissionCompleted
    {
        get => mission != 0;
        set => mission = value ? 1 : 0;
    }

    public static int LampPointByMission(int mission_id, bool clear) =>
        GameDB.instance.GetMissionInfo(mission_id) is { } info
            ? _LampPointByMission(info.mission_type, info.mission_param, info.mission_value, clear)
            : 0;

    /// <summary>
    /// The goal comes from the user's own dungeon record, not from the mission table; a missing
    /// record or stage gives 0.
    /// </summary>
    public static int LampPointByMissionEventDungeon(long eventsrl, bool clear) =>
        UserDB.instance.GetEventDungeon(eventsrl) is { } dungeon
        && GameDB.instance.GetPvEBaseInfo(dungeon.base_id) != null
            ? _LampPointByMission(dungeon.mission_type, dungeon.mission_param, dungeon.mission_value, clear)
            : 0;

    public static int _LampPointByMission(int mission_type, int mission_param, int mission_value, bool clear)
    {
        var value = GetMissionCurValue(mission_type, mission_param);
        // The order matters: a goal of All is -1, so the last arm would accept any count. Turns
        // and damage are upper limits, while the last arm asks for at least the goal. It also
        // rejects undefined kinds, whose value of 0 would otherwise meet a goal of 0.
        var isMet = (Mission)mission_type switch
        {
            MISSION_TURN or MISSION_DAMAGE_PLAYER => value <= mission_value,
            MISSION_NO_REVIVAL or MISSION_DESTROY_OBJECT or MISSION_DEBUFF => value == 0,
            MISSION_RACE or MISSION_CLASS or MISSION_PROPERTY when mission_value == All => value
                == UserDB.instance.GetSlotCharacters().Count,
            MISSION_KILL_ENEMY when mission_value == All => value >= BattleHelper.GetEnemyCharacterCount(),
            var kind => Enum.IsDefined(kind) && value >= mission_value,
        };
        return isMet ? 1 : 0;
    }

    public static string GetTooltipTurn1(int point_turn_1, string strColor) =>
        string.Format(Localization.instance.Get("GAMERESULT_HELP_TURN"), strColor, point_turn_1);

    /// <summary>Brings the turn lamp up to date with the running battle.</summary>
    public BattleResultLampPoint Calculate()
    {
        var battle = BattleController.instance;
        var condition = battle.battleSetupInfo.gameMode
            is BattleSetupInfo.GameMode.AdventSingle
                or BattleSetupInfo.GameMode.AdventMulti
            ? GameDB.instance.adventDungeonInfo.GetAdventInfo(battle.baseID)?.gradeCondition
            : GameDB.instance.GetPvEBaseInfo(battle.baseID)?.gradeCondition;
        // With no condition found, the turn lamp keeps its earlier value.
        return condition is { } known ? _Calculate(known) : this;
    }

    public BattleResultLampPoint _Calculate(GameDB.BattleGradeCondition info)
    {
        // With a limit of 10 turns, turn 6 leaves 5, which still meets a point_turn of 5; turn 7
        // leaves 4 and the lamp goes dark.
        turn = BattleGradeProgress.RemainingTurns >= info.point_turn ? 1 : 0;
        return this;
    }
}
