/*
 * Pins the arithmetic behind unit stats: the formula language, growth by level, preset power,
 * experience levels and the packet form of a stat block. Formulas run against the small Stats
 * record at the end, while the preset and experience tests first load tables, since their helpers
 * look rows up there.
 */
namespace Carom.Game.Tests.Data;

public class FormulaTests
{
    /// <summary>
    /// Repeated division groups from the right: 2+8/4/2 is 2+8/(4/2) = 6, and 1+6/3*2 is 1+6/(3*2)
    /// = 2. Subtraction runs from the left, so 10-2-3 is 5. The result -2 for 3*-2 fits a minus
    /// that splits the formula, with the empty factor before it counting as 0.
    /// </summary>
    [Theory]
    [InlineData("[Power] * 2 + [MaxHP]/10", 400)]
    [InlineData("0.5*[speed]", 4.5)]
    [InlineData("10-2-3", 5)]
    [InlineData("2+8/4/2", 6)]
    [InlineData("1+6/3*2", 2)]
    [InlineData("-5+2", -3)]
    [InlineData("3*-2", -2)]
    [InlineData("", 0)]
    public void FormulasKeepTheirOperatorOrder(string formula, double expected) =>
        Assert.Equal((Fixed)expected, CharacterHelper.ParseHeroStatExpression(formula, new Stats()));

    [Theory]
    [InlineData("(1+2)*3")]
    [InlineData("[luck]*2")]
    [InlineData("1.2.3")]
    public void AFormulaOutsideTheLanguageFails(string formula) =>
        Assert.Throws<FormatException>(() => CharacterHelper.ParseHeroStatExpression(formula, new Stats()));

    /// <summary>
    /// The expected stat is base 100 plus growth plus the final argument 7, hence the 107. Level 1
    /// adds no growth.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 1, 0)]
    [InlineData(12.5f, 3, 27)]
    [InlineData(12.5f, 50, 1098)]
    [InlineData(12.5f, 100, 2465)]
    [InlineData(10f, 14, 190)]
    public void GrowthRoundsInFixedPoint(float factor, int level, int growth) =>
        Assert.Equal(growth + 107, UnitFormulas.Stat(100, factor, level, 7));

    [Fact]
    public void APresetsOwnStatsReplaceTheComputedOnesInItsPower()
    {
        var store = StaticData
            .Unloaded()
            .With(
                "CharacterPreset.txt",
                "ai_character_srl,character_id,strength_grade,level,skill_level,ultimate_skill_level,hp,skill_4,"
                    + "skill_5,skill_6,attack,defense,speed,weight,critical_probability,critical_damage,scale\n5000000000,5010,10,1,2,3,1000,21"
            );
        store.SyncLoadGameDB();
        var preset = CharacterHelper.FindAICharacter(5_000_000_000)!;

        // The row stops after skill_4, so skills 5 and 6 read as 0. The first three ids have no
        // column in the preset row.
        Assert.Equal([1001, 1013, 1020, 21, 0, 0], preset.skill_id);
        Assert.Equal(640 + 192, CharacterHelper.GetStat(eStatType.Power, 5010, 10, 1, preset));
        // Only hp was given in the row, so 1000 replaces the computed health while the other stats
        // stay computed. The sum is 21280 * 0.02 = 425.6, and the full power is 425.6 + 360 + 1080
        // + 1000 = 2865.6.
        const double stats = (1000 + (832 + 208) * 12 + (10 + 150 + 100) * 30) * 0.02;
        Assert.Equal(stats + 3 * 120 + 3 * 2 * 180 + 1000, CharacterHelper.GetCalculatePower(preset), 3);
    }

    /// <summary>
    /// Experience 100 opens level 2 at 0 percent, and 170 is halfway through it. Past the cap of 20
    /// the level stays at 20 and the percentage at 100.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99)]
    [InlineData(100, 2, 0)]
    [InlineData(170, 2, 50)]
    [InlineData(int.MaxValue, 20, 100)]
    public void ExperienceGivesALevelUpToTheCap(int exp, int level, int percent)
    {
        StaticData.Load();
        Assert.Equal(level, CharacterHelper.CharacterLevelByExp(0, exp, 20));
        Assert.Equal(percent, CharacterHelper.GetExpPercent(0, level, exp));
    }

    [Fact]
    public void AStatBlockSurvivesThePacket()
    {
        var copy = new CharacterStats();
        copy.ParseBson(new CharacterStats(900, -5).BuildBson());
        Assert.Equal((900, -5, 0), (copy[eStatType.HP], copy[eStatType.Power], copy[eStatType.Mass]));
    }

    /// <summary>
    /// The defaults are the operands of the formulas above, such as 150 * 2 + 1000/10 = 400. Hp and
    /// maxHp differ, so mixing them up shows.
    /// </summary>
    private sealed record Stats(
        int power = 150,
        int defence = 0,
        int speed = 9,
        int mass = 0,
        int cri_Prob = 0,
        int cri_Dam = 0,
        int hp = 1,
        int maxHp = 1000
    ) : IFormulaStats;
}
