/*
 * Crosses the weapon families and the sets with the rows of WeaponGrade.source to make the weapon,
 * set and text tables, then combines the grades with a cost curve for strengthening and selling.
 * Scaled and Priced apply a grade's percentages, and Id and SetKeys build the keys that the data
 * and text tables share. Grades are used both by their grade column and by their position in the
 * list, so the source must list them from 0 upwards without gaps.
 */
namespace Carom.Content.Tables;

/// <summary>Expands weapon families and sets into their grades, with the prices of strengthening and selling.</summary>
internal sealed class WeaponTables : ITableExpander
{
    /// <summary>
    /// The highest weapon grade, at which can_evolve turns false. It differs from
    /// UnitSources.TopGrade, the highest hero grade, which Weapon needs for character_id.
    /// </summary>
    private const int TopGrade = 4;
    /// <summary>
    /// A share of the weapon's value at its own grade, not of the family's base value.
    /// </summary>
    private const double GainPerStrength = 0.08;
    /// <summary>
    /// A divisor: a weapon sells for a fifth of the cost reckoned for it.
    /// </summary>
    private const int SaleShareOfCost = 5;

    public IEnumerable<Table> Expand(TableSet tables)
    {
        IReadOnlyList<Row> grades = tables["WeaponGrade.source"].Rows;
        IReadOnlyList<Row> families = tables["Weapon.source"].Rows;
        // SelectMany runs through the grades within each family. The text table below repeats that
        // order, so the two stay in step row by row.
        yield return Cells.ToTable("WeaponInfo", families.SelectMany(_ => grades, Weapon));
        yield return Cells.ToTable("WeaponInfo_String", families.SelectMany(_ => grades, WeaponTexts));
        // A weapon's or set's name joins its grade's title to the family's name, so its Korean is joined here.
        Func<Row, string, string> familyKorean = SourceTranslations.Reader(tables, "Weapon.source");
        Func<Row, string, string> setKorean = SourceTranslations.Reader(tables, "WeaponSet.source");
        Func<Row, string, string> gradeKorean = SourceTranslations.Reader(tables, "WeaponGrade.source");
        // Holds no desc, because WeaponTexts copies that text unchanged and
        // SourceTranslations.Translate can replace a cell that equals a source text. A reader
        // falls back to the source's own text, so a name may be half translated.
        yield return Cells.ToTable(
            "WeaponInfo_String.ko",
            families.SelectMany(
                _ => grades,
                (family, grade) =>
                    new Cells(
                        family,
                        new
                        {
                            weapon_id = Id(family, grade),
                            name = $"{gradeKorean(grade, "title")} {familyKorean(family, "name")}",
                        }
                    )
            )
        );

        // Each set and grade gives two entries, one for each key from SetKeys. Set 7 with pieces
        // 11, 12 and 13 at grade 2 gives "7_2" and "11_12_13_2". The list is built once and read
        // by three tables, which therefore have the same rows in the same order.
        var sets = (
            from set in tables["WeaponSet.source"].Rows
            from grade in grades
            from id in SetKeys(set, grade)
            select (id, set, grade)
        ).ToList();
        yield return Cells.ToTable("WeaponSetInfo", sets.Select(each => Set(each.id, each.set, each.grade)));
        yield return Cells.ToTable(
            "WeaponSetInfo_String",
            sets.Select(each => new Cells(each.set, new { each.id, name = Title(each.set, each.grade) }))
        );
        yield return Cells.ToTable(
            "WeaponSetInfo_String.ko",
            sets.Select(each => new Cells(
                each.set,
                new { each.id, name = $"{gradeKorean(each.grade, "title")} {setKorean(each.set, "name")}" }
            ))
        );

        // The silver cost of each step at a price of 100 percent. The index is the strength before
        // the step, so costs[0] pays for going from 0 to 1.
        int[] costs = tables.Curve("weapon_strength_cost");
        // One row per strength with a column per grade. Here grades[grade] picks by position, not
        // by the grade column.
        yield return Cells.ToTable(
            "WeaponStrengthCost",
            costs.Select(
                (cost, strength) =>
                    new Cells(null, new { strength_grade = strength }).Series(
                        "grade_",
                        0,
                        TopGrade,
                        grade => Priced(cost, grades[grade])
                    )
            )
        );
        // The same costs as above, laid out as one row per grade and strength, with the stones
        // that the step takes.
        yield return Cells.ToTable(
            "WeaponStrength",
            from grade in grades
            from step in costs.Index()
            select Step(grade, step.Index).With(new { cost = Priced(step.Item, grade) })
        );
        // Has one strength more than the cost tables, since a weapon that has taken every step can
        // still be sold. The first cost is added once on top, so an unstrengthened weapon has a
        // price too. With costs 100, 150 and 200, strength 2 counts 100 + 100 + 150 = 350; at a
        // price of 200 percent that is 700, sold for 140. The curve needs at least one step, or
        // costs[0] throws.
        yield return Cells.ToTable(
            "WeaponSell",
            from grade in grades
            from strength in UnitSources.Through(0, costs.Length)
            select Step(grade, strength)
                .With(new { gold = Priced(costs[0] + costs[..strength].Sum(), grade) / SaleShareOfCost })
        );
    }

    /// <summary>
    /// Family 12 at grade 3 is 123, so a grade must stay a single digit.
    /// </summary>
    private static int Id(Row family, Row grade) => family.Int("family") * 10 + grade.Int("grade");

    /// <summary>
    /// A percentage in whole numbers, with the fraction dropped: 55 at 130 percent gives 71.
    /// Multiplying first keeps the precision, but the product must fit an int.
    /// </summary>
    private static int Scaled(Row row, string column, Row grade) => row.Int(column) * grade.Int("stats") / 100;

    private static int Priced(int silver, Row grade) => silver * grade.Int("price") / 100;

    private static string Title(Row row, Row grade) => $"{grade["title"]} {row["name"]}";

    /// <summary>
    /// Two strengths share each stone count: 0 and 1 take one stone, 2 and 3 take two.
    /// </summary>
    private static Cells Step(Row grade, int strength) =>
        new(
            grade,
            new
            {
                grade = grade["grade"],
                strength_grade = strength,
                strengthstone_id = grade["stone"],
                strengthstone_count = 1 + strength / 2,
            }
        );

    private static Cells WeaponTexts(Row family, Row grade) =>
        new(
            family,
            new
            {
                weapon_id = Id(family, grade),
                name = Title(family, grade),
                desc = family["desc"],
            }
        );

    /// <summary>
    /// The gains are reckoned from the value already cut to a whole number: 71 gives 5.68. A weapon
    /// with an owner points at that hero's top grade using the id formula of UnitForm, so owner 31
    /// becomes 315, while owner 0 stays 0. Columns read with Int turn a cell that the row stops
    /// short of into 0; those copied as text leave it empty.
    /// </summary>
    private static Cells Weapon(Row family, Row grade) =>
        new Cells(
            family,
            new
            {
                weapon_id = Id(family, grade),
                original_id = family["family"],
                grade = grade["grade"],
                img_name = "weapon_" + family["image"],
                slot_type = family.Int("slot"),
                class_type = family.Int("class"),
                stat_type = family.Int("stat"),
                value = Scaled(family, "value", grade),
                value_added = Math.Round(Scaled(family, "value", grade) * GainPerStrength, 2),
                stat_type_1 = family.Int("stat_1"),
                value_1 = Scaled(family, "value_1", grade),
                value_added_1 = Math.Round(Scaled(family, "value_1", grade) * GainPerStrength, 2),
                character_strength_grade = grade.Int("strength_needed"),
                character_original_id = family.Int("owner"),
                character_id = family.Int("owner") == 0 ? 0 : family.Int("owner") * 10 + UnitSources.TopGrade,
                character_skill_id = family["skill"],
                set_id = family["set"],
                set_grade = grade["grade"],
                can_evolve = grade.Int("grade") < TopGrade,
                specialization = Specialization(family),
            }
        ).Fill(0, "tier slot_weapon_grade_condition slot_weapon_strength_condition");

    /// <summary>The pieces of a set favour health; any other weapon favours its main stat.</summary>
    private static int Specialization(Row family) => family["set"] is "0" ? family.Int("stat") : 0;

    /// <summary>A set is found both by its name and by the families of its pieces.</summary>
    private static string[] SetKeys(Row set, Row grade) =>
        [$"{set["set"]}_{grade["grade"]}", $"{set["attack"]}_{set["defense"]}_{set["accessory"]}_{grade["grade"]}"];

    /// <summary>
    /// The id must come from SetKeys for the same set and grade. Only the entry keyed by the set's
    /// own name has appear true, which tells the two otherwise equal entries apart.
    /// </summary>
    private static Cells Set(string id, Row set, Row grade) =>
        new Cells(
            set,
            new
            {
                id,
                grade = grade["grade"],
                attack_weapon_id = set["attack"],
                defense_weapon_id = set["defense"],
                accessory_weapon_id = set["accessory"],
                hp = Scaled(set, "hp", grade),
                power = Scaled(set, "power", grade),
                defense = Scaled(set, "defence", grade),
                speed = Scaled(set, "speed", grade),
                appear = id == SetKeys(set, grade)[0],
            }
        ).Fill(0, "mass set_character_original_id set_character_id set_character_skill_id");
}
