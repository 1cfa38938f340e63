/*
 * Turns a grade number into its letter or a sprite name by putting a prefix before a table entry:
 * grade 2 gives B and siege_class_2_b.
 */
namespace Carom.Game.Guilds;

/// <summary>The five grades of a guild's siege score, D (0) to S (4), and the sprites that show them.</summary>
public static class SiegeGrades
{
    private static readonly string[] Names = ["4_d", "3_c", "2_b", "1_a", "0_s"];
    private static readonly string[] Letters = ["D", "C", "B", "A", "S"];

    public static string GetGradeString(int grade) => Of(Letters, grade, "");

    public static string GetGradeSpriteName(int grade) => Of(Names, grade, "siege_class_");

    public static string GetGradeGaugeBackgroundSpriteName(int grade) => Of(Names, grade, "gauge_class_dot_");

    public static string GetGradeGaugeForegroundSpriteName(int grade) => Of(Names, grade, "gauge_class_");

    public static string GetGradeTextSpriteName(int grade) => Of(Names, grade, "gauge_class_text_");

    /// <summary>
    /// A grade outside 0 to TopGrade gives an empty string instead of an index error; both tables
    /// need an entry for each grade up to TopGrade.
    /// </summary>
    private static string Of(string[] names, int grade, string prefix) =>
        grade is >= 0 and < GameDB.GuildSiegeGradeReward.TopGrade + 1 ? prefix + names[grade] : "";
}
