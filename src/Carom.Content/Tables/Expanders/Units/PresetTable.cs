/*
 * Builds CharacterPreset by crossing monsters with their ranks and levels, and heroes with the
 * levels kept for them. Monster and Hero both start from the common cells of Preset and override
 * what differs. Serials within a monster's line cannot clash while the top level stays below the
 * elite offset and the two together stay below 1000.
 */
namespace Carom.Content.Tables;

/// <summary>
/// The enemies that stages spawn. A serial is the line times 1000 plus the level; an elite monster adds 500.
/// Monsters come at every level and heroes at every fifth.
/// </summary>
internal sealed class PresetTable : ITableExpander
{
    private const int TopLevel = 80;
    private const int SerialsPerLine = 1000;
    private const int EliteOffset = 500;
    private const int HeroLevelStep = 5;
    /// <summary>
    /// Skill levels start at 1 and rise at each multiple of this: 1 up to level 17, 2 from level
    /// 18, and 5 from level 72.
    /// </summary>
    private const int LevelsPerSkillLevel = 18;
    private const int LevelsPerHeroGrade = 13;

    private static readonly Rank Common = new(0, Size: 1, Health: 1);
    private static readonly Rank Elite = new(EliteOffset, Size: 1.35, Health: 2.5);
    private static readonly Rank Boss = new(0, Size: 1.8, Health: 4);

    public IEnumerable<Table> Expand(TableSet tables)
    {
        IEnumerable<int> levels = UnitSources.Through(1, TopLevel);
        // A boss comes in its own rank only. That rank shares the offset 0 with Common, which
        // works because no monster gets both.
        IEnumerable<Cells> monsters =
            from row in tables["Monster.source"].Rows
            let form = UnitForm.OfMonster(tables, row)
            from rank in row.Int("boss") == 1 ? new[] { Boss } : [Common, Elite]
            from level in levels
            select Monster(form, rank, level);
        IEnumerable<Cells> heroes =
            from row in tables["Hero.source"].Rows
            let forms = UnitForm.OfHero(tables, row).ToList()
            from level in levels
            where level % HeroLevelStep == 0
            select Hero(forms, level);
        yield return Cells.ToTable("CharacterPreset", monsters.Concat(heroes));
    }

    private static Cells Monster(UnitForm form, Rank rank, int level)
    {
        // Common monsters get an hp of 0, while other ranks get the computed health times their
        // factor, cut to a whole number: 1001 for an elite becomes 2502.
        int health = UnitFormulas.Stat(form.Stat("hp"), (float)form.GrowthFactor("hp"), level, 0);
        return Preset(form, rank.SerialOffset, level)
            .With(new { hp = rank == Common ? 0 : (int)(health * rank.Health), scale = rank.Size });
    }

    /// <summary>A rival about as far along as a player who meets monsters of that level.</summary>
    private static Cells Hero(List<UnitForm> forms, int level)
    {
        // Level 40 allows grades up to 40 / 13 = 3. Taking the last match relies on the forms
        // running from low grade to high; if all are above the limit, the first one serves.
        UnitForm form = forms.LastOrDefault(form => form.Grade <= level / LevelsPerHeroGrade) ?? forms[0];
        // Strength stays 0 until the last TopStrength levels, then gains one per level and reaches
        // the top at level 80.
        int strength = Math.Max(0, level - (TopLevel - UnitSources.TopStrength));
        // Only the level column is capped at the form's maximum; the serial keeps the level asked
        // for, so it stays unique.
        return Preset(form, 0, level).With(new { level = Math.Min(level, form.MaxLevel), strength_grade = strength });
    }

    private static Cells Preset(UnitForm form, int serialOffset, int level)
    {
        var preset = new Cells(
            form.Source,
            new
            {
                ai_character_srl = form.Line * SerialsPerLine + serialOffset + level,
                character_id = form.Id,
                level,
                scale = 1,
            }
        );
        return preset
            .Fill(1 + level / LevelsPerSkillLevel, "skill_level ultimate_skill_level")
            .Fill(0, "strength_grade skill_4 skill_5 skill_6")
            .Fill(0, "hp attack defense speed weight critical_probability critical_damage");
    }

    private sealed record Rank(int SerialOffset, double Size, double Health);
}
