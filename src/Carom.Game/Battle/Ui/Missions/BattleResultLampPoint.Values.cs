/*
 * Reads and restores the number behind each kind of mission. GetMissionCurValue takes it from the
 * battle, the teams' counters or the user's slots, and SetMissionCurValue writes to the same
 * places, so the two switches have to change together. BestCombo serves both by returning a
 * reference to the field.
 */
using static Carom.Game.Battle.BattleAccumData.AccumType;
using static Carom.Game.Battle.Mission;

namespace Carom.Game.Battle;

public partial class BattleResultLampPoint
{
    public delegate bool _delegateSlotPlayer(UserDB.UserOwnedCharacter character);

    public delegate bool _delegateTeamCharacter(Character character);

    private static BattleController Battle => BattleController.instance;
    private static TeamController Player => Battle.blueTeam.teamController;
    /// <summary>
    /// Counters kept on the red team's side: total damage, kills, and the amounts that
    /// MISSION_DAMAGE_ENEMY reads.
    /// </summary>
    private static BattleAccumData EnemyCounters => Battle.redTeam.teamController.battleAccumData;

    /// <summary>What a kind of mission measures, as it stands in the running battle.</summary>
    public static int GetMissionCurValue(int mission_type, int mission_param) =>
        (Mission)mission_type switch
        {
            MISSION_TURN => Battle.curTurn,
            MISSION_COMBO => Enum.IsDefined((ComboType)mission_param) ? BestCombo((ComboType)mission_param) : 0,
            MISSION_RACE => GetMissionSlotPlayerCount(owned => (int)owned.characterInfo.race == mission_param),
            MISSION_CLASS => GetMissionSlotPlayerCount(owned => (int)owned.characterInfo.classType == mission_param),
            MISSION_PROPERTY => GetMissionSlotPlayerCount(owned => (int)owned.characterInfo.property == mission_param),
            // In a shared battle every player's heroes stand on this one team, so the count is the room's, not one
            // player's: two players of three heroes start at 6.
            MISSION_ALIVE_PLAER => Battle.blueTeam.GetCharacterCountExceptMirror(),
            MISSION_ALIVE_CLASS => GetMissionUserTeamCharacterCount(unit => (int)unit.classType == mission_param),
            MISSION_NO_REVIVAL => Battle.resurrectionNum,
            MISSION_DAMAGE_PLAYER when mission_param == All => EnemyCounters.GetAccumCount(TOTAL_DAMAGE),
            MISSION_DAMAGE_PLAYER or MISSION_CLASS_SKILL or MISSION_DEBUFF => GetMissionAccumData(
                (Mission)mission_type,
                mission_param
            ),
            MISSION_DAMAGE_ENEMY => EnemyCounters.GetAccumCount(MISSION_DAMAGE_PLAYER, mission_param),
            MISSION_DESTROY_OBJECT => CheckMissionDestroyObject() ? 0 : 1,
            MISSION_KILL_ENEMY => EnemyCounters.GetAccumCount(KILLED),
            _ => 0,
        };

    /// <summary>Writes a saved value back to where it is read from. What is read off the field needs no saving.</summary>
    public static void SetMissionCurValue(int mission_type, int mission_param, int mission_value)
    {
        // Race, class, property, survivors and destroyed objects have no case, since they are
        // counted afresh from slots or field on each read; a value passed for them is ignored.
        switch ((Mission)mission_type)
        {
            case MISSION_TURN:
                // This also moves BattleGradeProgress.RemainingTurns, and with it the turn lamp.
                Battle.curTurn = mission_value;
                break;
            // An undefined combo type matches no case and the value is dropped, just as reading it
            // gives 0.
            case MISSION_COMBO when Enum.IsDefined((ComboType)mission_param):
                BestCombo((ComboType)mission_param) = mission_value;
                break;
            case MISSION_NO_REVIVAL:
                Battle.resurrectionNum = mission_value;
                break;
            // Has to come before the general case below, which would put the total into the
            // player's counters under the parameter -1.
            case MISSION_DAMAGE_PLAYER when mission_param == All:
                EnemyCounters.SetAccumCount(TOTAL_DAMAGE, mission_value);
                break;
            case MISSION_DAMAGE_PLAYER or MISSION_CLASS_SKILL or MISSION_DEBUFF:
                Player.battleAccumData.SetAccumCount((Mission)mission_type, mission_param, mission_value);
                break;
            case MISSION_DAMAGE_ENEMY:
                // The key is MISSION_DAMAGE_PLAYER although the mission is MISSION_DAMAGE_ENEMY:
                // the red team's counters hold it under that name, and the read uses the same one.
                EnemyCounters.SetAccumCount(MISSION_DAMAGE_PLAYER, mission_param, mission_value);
                break;
            case MISSION_KILL_ENEMY:
                EnemyCounters.SetAccumCount(KILLED, mission_value);
                break;
        }
    }

    public static int GetMissionAccumData(Mission mission, int mission_param) =>
        Player.battleAccumData.GetAccumCount(mission, mission_param);

    /// <summary>
    /// Goes by the user's slots, whereas the method below goes by the units in the blue team.
    /// </summary>
    public static int GetMissionSlotPlayerCount(_delegateSlotPlayer func) =>
        UserDB.instance.GetSlotCharacters().Count(func.Invoke);

    public static int GetMissionUserTeamCharacterCount(_delegateTeamCharacter func) =>
        Battle.blueTeam.characters.Values.Count(func.Invoke);

    /// <summary>
    /// Also true when the red team has no map objects, because All holds for an empty set; the
    /// mission's value is then 0, which counts as met.
    /// </summary>
    public static bool CheckMissionDestroyObject() => Battle.redTeam.mapObjects.Values.All(building => building.hp < 1);

    /// <summary>
    /// Returns the field itself, so that one mapping serves both reading and assigning. Callers
    /// check first that the type is defined.
    /// </summary>
    private static ref int BestCombo(ComboType type)
    {
        switch (type)
        {
            case ComboType.Trap:
                return ref Player.maxCountCrashMapObject;
            case ComboType.Assist:
                return ref Player.maxCountAssist;
            case ComboType.Blow:
                return ref Player.maxCountBlowAttack;
            case ComboType.CrashEnemies:
                return ref Player.maxCountCrashEnemies;
            // Defined types without a case of their own share the total combo count.
            default:
                return ref Player.maxCountComboTotal;
        }
    }
}
