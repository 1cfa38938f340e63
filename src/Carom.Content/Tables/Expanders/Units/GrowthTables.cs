/*
 * Turns curves, which are lists of numbers indexed by step, into the account level, unit
 * experience, strengthening and sale tables. Other columns come from band rows looked up by level
 * or strength, and the grade columns scale a curve's value by the Grade source through ByGrade.
 * Curves read side by side share an index, so each must cover the whole range being walked.
 */
namespace Carom.Content.Tables;

/// <summary>The level, experience, strengthening and sale tables, from their curves.</summary>
internal sealed class GrowthTables : ITableExpander
{
    private const int CrystalReward = 2;
    /// <summary>
    /// Strengthening rows start at element 1, so element 0 gets none.
    /// </summary>
    private const int TopElement = 5;

    /// <summary>An element's essences are 30100 + element x 10 + tier.</summary>
    private const int FirstEssence = 30100;

    public IEnumerable<Table> Expand(TableSet tables) =>
        [
            Cells.ToTable("UserLevelTable", AccountLevels(tables)),
            Cells.ToTable("CharacterExp", UnitLevels(tables)),
            Cells.ToTable("CharacterStrength", StrengthSteps(tables)),
            Cells.ToTable("CharacterSell", SalePrices(tables)),
        ];

    /// <summary>
    /// The account_exp curve decides how many levels there are; account_ap must be at least as
    /// long, or the lookup throws.
    /// </summary>
    private static IEnumerable<Cells> AccountLevels(TableSet tables)
    {
        int[] actionPoints = tables.Curve("account_ap");
        foreach ((int step, int exp) in tables.Curve("account_exp").Index())
        {
            // The milestone is found by the level, which counts from 1, while the curves are
            // indexed by the step, which counts from 0.
            Row milestone = tables["AccountMilestone.source"].Band(step + 1);
            yield return new Cells(
                milestone,
                new
                {
                    level = step + 1,
                    exp,
                    max_ap = actionPoints[step],
                    max_team_character = milestone.Int("team_slots"),
                    reward_type = CrystalReward,
                    reward_value = milestone.Int("crystals"),
                    reward_num = 1,
                }
            );
        }
    }

    /// <summary>
    /// A curve value of 250 for a grade whose exp column holds 120 gives 250 * 120 / 100 = 300.
    /// </summary>
    private static IEnumerable<Cells> UnitLevels(TableSet tables) =>
        tables
            .Curve("unit_exp")
            .Select(
                (exp, step) =>
                    new Cells(null, new { level = step + 1 }).Series(
                        "grade_",
                        0,
                        UnitSources.TopGrade,
                        ByGrade(tables, "exp", exp)
                    )
            );

    /// <summary>
    /// The strengths stop one short of TopStrength, because a row describes the attempt to go up
    /// from its strength.
    /// </summary>
    private static IEnumerable<Cells> StrengthSteps(TableSet tables)
    {
        (int[] costs, int[] chances, int[] bonuses) = (
            tables.Curve("strength_cost"),
            tables.Curve("strength_chance"),
            tables.Curve("strength_fail_bonus")
        );
        // Each strength gives a row per element, and these differ only in property and
        // material_id: element 2 with material tier 3 needs 30100 + 20 + 3 = 30123.
        return from strength in Enumerable.Range(0, UnitSources.TopStrength)
            let band = tables["StrengthBand.source"].Band(strength)
            from element in UnitSources.Through(1, TopElement)
            select new Cells(
                band,
                new
                {
                    strength_grade = strength,
                    grade = band.Int("grade"),
                    property = element,
                    cost = costs[strength],
                    material_id = FirstEssence + element * 10 + band.Int("material_tier"),
                    material_count = band.Int("material_count"),
                    basic_probability = chances[strength],
                    additional_probability = bonuses[strength],
                }
            );
    }

    /// <summary>
    /// The position in the curve is the strength. The same percentage scales both series, one from
    /// the sale column and one from gold_sale, with fractions dropped.
    /// </summary>
    private static IEnumerable<Cells> SalePrices(TableSet tables) =>
        tables
            .Curve("sale_percent")
            .Select(
                (percent, strength) =>
                    new Cells(null, new { strength_grade = strength })
                        .Series("grade_", 0, UnitSources.TopGrade, ByGrade(tables, "sale", percent))
                        .Series("goldfairy_grade_", 0, UnitSources.TopGrade, ByGrade(tables, "gold_sale", percent))
            );

    /// <summary>A column of the grade source times a curve's value, one of the two being a percentage.</summary>
    private static Func<int, object> ByGrade(TableSet tables, string column, int factor) =>
        grade => tables["Grade.source"].Rows[grade].Int(column) * factor / 100;
}
