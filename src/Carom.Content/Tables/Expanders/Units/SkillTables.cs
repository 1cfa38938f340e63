/*
 * Turns each row of Skill.source into one SkillInfo row and one SkillInfo_String row. Both tables
 * are made from the same list in the same order, so their rows correspond by position as well as
 * by skill_id. Data takes what the source gives, splits the two ramps into a start and a step,
 * then fills the remaining columns with constants. Override with the "more" column closes the
 * chain.
 */
namespace Carom.Content.Tables;

/// <summary>Fills out the passive skills: a source row gives only what differs from a skill with no conditions.</summary>
internal sealed class SkillTables : ITableExpander
{
    /// <summary>
    /// Also fills buff_type, start_point and value_support, so a new value here would reach more
    /// than the condition columns.
    /// </summary>
    private const int Any = -1;

    public IEnumerable<Table> Expand(TableSet tables)
    {
        IReadOnlyList<Row> skills = tables["Skill.source"].Rows;
        yield return Cells.ToTable("SkillInfo", skills.Select(Data));
        yield return Cells.ToTable(
            "SkillInfo_String",
            skills.Select(skill => new Cells(
                skill,
                new
                {
                    skill_id = skill["id"],
                    name = skill["name"],
                    desc = skill["desc"],
                }
            ))
        );
    }

    /// <summary>
    /// The value and chance columns each feed two output columns: the ramp's First and its Step.
    /// The health condition spans 0 to 100, the minimum coming from a Fill and the maximum from the
    /// initializer.
    /// </summary>
    private static Cells Data(Row skill)
    {
        (Ramp value, Ramp chance) = (Ramp.Of(skill, "value"), Ramp.Of(skill, "chance"));
        return new Cells(
            skill,
            new
            {
                skill_id = skill["id"],
                type = skill["type"],
                category_id = skill["category"],
                icon = skill["icon"],
                value = value.First,
                value_add = value.Step,
                probability = chance.First,
                probability_add = chance.Step,
                target_type = 1,
                condition_hp_max = 100,
                enable_skill_strength = true,
            }
        ).Fill(Any, "buff_type start_point value_support condition_combo condition_gamemode condition_gamemode2").Fill(Any, "condition_actiontype condition_race condition_maptype condition_class").Fill(Any, "condition_actiontype_2 condition_race_2 condition_maptype_2 condition_class_2").Fill(Any, "condition_cast_type condition_cast_value").Fill(0, "sub_buff_type buff_turn turn_add start_value routine_turn bonus_skill_type").Fill(0, "condition_hp_min condition_hp_min_add condition_hp_max_add condition_property").Fill(0, "condition_count_type condition_count_min condition_count_max").Fill(0, "use_condition_2 value_2 value_add2 probability2 probability_add2 condition_property_2").Fill("", "applied_field hero_stat my_effect target_effect").Override(skill, "more");
    }
}
