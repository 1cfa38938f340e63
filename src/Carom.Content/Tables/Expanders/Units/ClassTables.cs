/*
 * Writes a data row and a text row for each class at each strength, starting from 0. Both tables
 * draw on one list of class and strength pairs and share the class_key, made of the class's key
 * followed by the strength. Data scales stats, skills and actions, and Texts works out the
 * matching skill values.
 */
namespace Carom.Content.Tables;

/// <summary>Expands each class into a row for every strength grade.</summary>
internal sealed class ClassTables : ITableExpander
{
    private const int GradesPerAction = 20;
    private const int BonusPercentPerGrade = 3;

    public IEnumerable<Table> Expand(TableSet tables)
    {
        var steps = tables["Class.source"]
            .Rows.SelectMany(_ => UnitSources.Through(0, UnitSources.TopStrength), (row, strength) => (row, strength))
            .ToList();
        yield return Cells.ToTable("CharacterClassInfo", steps.Select(step => Data(step.row, step.strength)));
        yield return Cells.ToTable(
            "CharacterClassInfo_String",
            steps.Select(step => Texts(tables, step.row, step.strength))
        );
    }

    private static Cells Data(Row unitClass, int strength)
    {
        // The skill_level list has one entry per skill, all equal: three skills at strength 4 give
        // "5;5;5".
        var cells = new Cells(
            unitClass,
            new
            {
                class_key = unitClass["class_key"] + strength,
                go_action_id = Action(unitClass["go"]),
                collision_action_id = Action(unitClass["collision"]),
                stop_action_id = Action(unitClass["stop"]),
                second_action_id = Action(unitClass["second"]),
                skill_id = unitClass["skills"],
                skill_level = string.Join(';', SkillsOf(unitClass).Select(_ => strength + 1)),
            }
        );
        // Multiplying before dividing means rounding down only once: a stat of 50 at strength 7
        // gives 1050 / 100 = 10.
        foreach (string stat in UnitSources.Stats)
            cells["strength_bonus_" + stat] = UnitSources.Grows(stat)
                ? unitClass.Int(stat) * strength * BonusPercentPerGrade / 100
                : 0;
        return cells;

        // A trailing plus marks the first of a run of actions that moves on every 20 strengths:
        // "300+" gives 300 at strength 19 and 301 at 20. Other ids are written unchanged.
        object Action(string id) =>
            id.EndsWith('+') && int.TryParse(id[..^1], out int first) ? first + strength / GradesPerAction : id;
    }

    /// <summary>The class description shows the value of each class skill.</summary>
    private static Cells Texts(TableSet tables, Row unitClass, int strength)
    {
        string[] values = Array.ConvertAll(
            SkillsOf(unitClass),
            id =>
            {
                // The level must match the skill_level that Data writes. Taking the absolute value
                // shows a negative effect without its sign.
                Ramp value = Ramp.Of(tables["Skill.source"].Referenced(unitClass, "skills", id), "value");
                return Math.Abs(value.At(strength + 1)).ToString("0.##");
            }
        );
        // Places beyond the class's last skill get an empty text.
        return new Cells(unitClass, new { class_key = unitClass["class_key"] + strength }).Series(
            "strength_value",
            0,
            3,
            place => values.ElementAtOrDefault(place) ?? ""
        );
    }

    private static string[] SkillsOf(Row unitClass) => unitClass["skills"].Split(';');
}
