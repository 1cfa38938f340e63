/*
 * Writes one UltimateSkillInfo row per skill and level, then one text table holding two rows per
 * skill. The levels of a skill differ only where a parameter or a cell of "more" is a ramp, which
 * AtLevel works out for the level at hand. NameId and DescId link the tables, so both sides must
 * go on using them.
 */
namespace Carom.Content.Tables;

/// <summary>Expands each ultimate skill into its five levels.</summary>
internal sealed class UltimateTables : ITableExpander
{
    private const int TopLevel = 5;

    public IEnumerable<Table> Expand(TableSet tables)
    {
        IReadOnlyList<Row> skills = tables["Ultimate.source"].Rows;
        yield return Cells.ToTable(
            "UltimateSkillInfo",
            skills.SelectMany(_ => UnitSources.Through(1, TopLevel), Level)
        );

        var texts = new Table("UltimateSkillInfo_String", "desc_id", "desc");
        foreach (Row skill in skills)
        {
            texts.Add(skill, NameId(skill), skill["name"]);
            texts.Add(skill, DescId(skill), skill["desc"]);
        }
        yield return texts;
    }

    /// <summary>
    /// Skill 12 gets name 120 and description 121. The factor of ten keeps the text ids of
    /// neighbouring skills apart.
    /// </summary>
    private static int NameId(Row skill) => skill.Int("id") * 10;

    private static int DescId(Row skill) => NameId(skill) + 1;

    private static Cells Level(Row skill, int level)
    {
        // Splits at each single space, so two spaces in a row give an empty parameter and move the
        // later ones along by one. A parameter past the end of the list becomes "0": with three
        // given, tparam4 onwards are 0.
        string[] parameters = skill["params"].Split(' ');
        return new Cells(
            skill,
            new
            {
                skill_id = skill["id"],
                skill_level = level,
                char_grade = level,
                name_id = NameId(skill),
                desc_id = DescId(skill),
                max_gauge = skill["gauge"],
                type = skill["type"],
                target_type = skill["target"],
                is_instant = skill["instant"],
                icon = skill["icon"],
                category_id_1 = skill["category"],
                ui_effect = "Charge",
            }
        ).Series("tparam", 1, 7, number => AtLevel(parameters.ElementAtOrDefault(number - 1) ?? "0")).Fill(1, "target_sum field_effect_level ui_effect_level").Fill(-1, "race map_type class").Fill(0, "property hero_stat category_id_2 category_id_3").Fill(0, "sparam1 sparam2 rparam1 rparam2 mparam1 mparam2 pparam1 pparam2 cparam1 cparam2").Fill(0, "screen_effect screen_effect_count effect_sound field_effect").Fill(0, "ui_effect_time uifx_effect uifx_effect_time").Override(skill, "more", AtLevel);

        // Anything but a ramp stays as written: direction masks have leading zeros.
        object AtLevel(string text) => Ramp.TryParse(text) is { Step: not 0 } ramp ? ramp.At(level) : text;
    }
}
