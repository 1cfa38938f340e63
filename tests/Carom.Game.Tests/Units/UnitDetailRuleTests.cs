/*
 * Pins the arithmetic behind the unit detail screens: stat lines, skill row heights, scroll
 * positions and the colours and columns of the class table. The functions are called directly with
 * plain numbers, so no scene or game data is needed.
 */
namespace Carom.Game.Tests.Units;

public sealed class UnitDetailRuleTests
{
    /// <summary>
    /// The rune part is only displayed, never added: 1200 with +35 still reads 1200. The buff is
    /// added, 900 + 100 = 1000, but 5 - 20 stops at 0%, and Mass 80 with 10 reads 100 rather than
    /// 90. A gain is coloured, a loss is not, and a zero rune part vanishes.
    /// </summary>
    [Theory]
    [InlineData(eStatType.Power, 1200, 0, 35, "[2FED28](+35)[-]  1200")]
    [InlineData(eStatType.Power, 1200, 0, -5, "(-5)  1200")]
    [InlineData(eStatType.HP, 900, 100, 0, "1000")]
    [InlineData(eStatType.Mass, 80, 10, 0, "100")]
    [InlineData(eStatType.CriticalProb, 5, -20, 0, "0%")]
    [InlineData(eStatType.CriticalDamage, 150, 0, 12, "[2FED28](+12)[-]  150%")]
    public void AStatLineShowsTheRunePartBeforeTheBuffedValue(
        eStatType stat,
        int value,
        int buff,
        int rune,
        string text
    )
    {
        var percent = stat is eStatType.CriticalProb or eStatType.CriticalDamage;
        Assert.Equal(
            text,
            CharacterStatsInfo.StatText(CharacterStatsInfo.ShownValue(stat, value, buff), rune, percent)
        );
    }

    /// <summary>
    /// Lines are length * charWidth / lineWidth, rounded with halves going to the even number: 100
    /// gives 2.5 and so 2, 140 gives 3.5 and so 4. Even an empty description keeps two lines.
    /// </summary>
    [Theory]
    [InlineData(120, 20, 800, 3)]
    [InlineData(100, 20, 800, 2)]
    [InlineData(140, 20, 800, 4)]
    [InlineData(0, 20, 800, 2)]
    public void ASkillRowIsAsTallAsItsLongestDescriptionNeeds(
        int length,
        float charWidth,
        float lineWidth,
        int lines
    ) => Assert.Equal(lines, CharacterSkillDetailInfoUI.RowLines(length, charWidth, lineWidth));

    /// <summary>
    /// With five rows, level 2 scrolls to row 1 without the offset, while levels 3 and 5 both end
    /// at row 2 with it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, false)]
    [InlineData(5, 1, 0, false)]
    [InlineData(5, 2, 1, false)]
    [InlineData(5, 3, 2, true)]
    [InlineData(5, 5, 2, true)]
    [InlineData(6, 3, 2, false)]
    [InlineData(7, 4, 1, true)]
    public void TheLevelListScrollsThePresentLevelIntoView(int rows, int level, int row, bool offset) =>
        Assert.Equal((row, offset), CharacterSkillDetailInfoUI.ScrollTarget(rows, level));

    /// <summary>
    /// Grade 10 of 20 scrolls a full 10 rows, but grade 5 of 10 stops at 2.7. The final 3 in the
    /// assertion is a number of decimals, not a tolerance.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 5, 2.7f)]
    [InlineData(20, 10, 10)]
    [InlineData(12, 9, 1.7f)]
    public void TheClassListScrollsToTheGradeUnlessItsEndIsNear(int top, int grade, float rows) =>
        Assert.Equal(rows, CharacterStrengthInfo.ScrollRows(top, grade), 3);

    [Fact]
    public void TheClassTableLightsItsMiddleRowAndFadesAwayFromIt()
    {
        Assert.Equal(Color.FromBytes(255, 255, 255), CharacterStrengthInfoEx.GetGridItemColor(5, 5));
        Assert.Equal(Color.FromBytes(225, 170, 155), CharacterStrengthInfoEx.GetGridItemColor(5, 4));
        // The fade grows with the square of the distance: one row off takes 100 from blue, half a
        // row only 100 * 0.25 = 25, hence 230.
        Assert.Equal(Color.FromBytes(247, 233, 230), CharacterStrengthInfoEx.GetGridItemColor(5.5f, 5));
        Assert.Equal([-278, -68, 98, 248], CharacterStrengthInfoEx.GetClassSkillParamPosList(4));
        Assert.Equal([-278], CharacterStrengthInfoEx.GetClassSkillParamPosList(7));
    }
}
