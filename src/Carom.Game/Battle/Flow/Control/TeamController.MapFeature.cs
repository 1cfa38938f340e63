/*
 * Grants the buff of a stage's special rule to the units of this team that meet the rule's
 * condition. DoStartFeature picks an id and a stage by game mode, passes them to CheckStartFeature
 * and then reads the rule from pveMapFeatureInfo. From there the rule goes to each unit of the
 * team in turn, and CheckMapfeatureCondition decides whether that unit gets the buff.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The buffs that a stage's special rule grants.</remarks>
public partial class TeamController
{
    /// <summary>
    /// Both bounds are inclusive: with min 2 and max 4, grades 2 to 4 pass and 5 fails. An unlisted
    /// condition gives null, and a comparison with null is false, so it matches no unit.
    /// CONDITION_NONE passes whatever the bounds are.
    /// </summary>
    public static bool CheckMapfeatureCondition(Character unit, MapFeatureCondition condition, int min, int max)
    {
        int? value = condition switch
        {
            MapFeatureCondition.CONDITION_GRADE => unit.classGrade,
            MapFeatureCondition.CONDITION_STRENTH => unit.strengthGrade,
            MapFeatureCondition.CONDITION_CLASS => (int)unit.classType,
            MapFeatureCondition.CONDITION_RACE => (int)unit.race,
            MapFeatureCondition.CONDITION_PROPERTY => (int)unit.property,
            _ => null,
        };
        return condition == MapFeatureCondition.CONDITION_NONE || value >= min && value <= max;
    }

    public virtual IEnumerator DoStartBuffEvent()
    {
        yield break;
    }

    public IEnumerator DoStartFeature()
    {
        var user = UserDB.instance;
        var session = MemPlayerPrefs.instance;
        var (id, stage) = user.selectGameMode switch
        {
            GameMode.RaidBossBattle => (user.bossRaidInfo.map_feature, 0),
            GameMode.Dungeon => (user.selectedDungeonId, user.currentDungeonStage),
            GameMode.GuildDungeon => (session.GetInt(StageMap.StageKey, 1), session.GetInt(StageMap.RegionKey, 1)),
            _ => (Battle.baseID, 0),
        };
        user.CheckStartFeature(id, stage, user.selectGameMode);
        // The half second follows from a rule being there, not from a buff being granted: it
        // passes even if no unit met the condition. Without a rule the routine waits a frame.
        yield return AttachMapFeatureBuffToAllCharacters(user.pveMapFeatureInfo) ? WaitFor.Seconds(0.5f) : null;
    }

    public bool AttachMapFeatureBuffToAllCharacters(GameDB.MapFeatureInfo? feature)
    {
        if (feature is null)
            return false;
        team.EachUnit(unit =>
            AttachMapFeatureBuffToCharacter(
                unit,
                (MapFeatureCondition)feature.condition_type1,
                feature.condition_value_min1,
                feature.condition_value_max1,
                (BuffType)feature.buff_type,
                feature.buff_value,
                feature.turn
            )
        );
        return true;
    }

    public void AttachMapFeatureBuffToCharacter(
        Character unit,
        MapFeatureCondition condition,
        int min,
        int max,
        BuffType type,
        int value,
        int turns
    )
    {
        if (CheckMapfeatureCondition(unit, condition, min, max))
            team.GrantBuff(unit, type, value, turns);
    }
}
