namespace Carom.Server.Fusion;

/// <summary>The fusion's rules on the character table: rarity, grade, who may be used and who may come out.</summary>
internal static class FusionRules
{
    public const int TopRarity = 4;
    private const int TopGrade = 5;
    private const int MaterialFlag = 4;
    private const int ResultFlag = 1;
    private static readonly string[] MaterialRaces =
    [
        "StrengthMaterial",
        "EvolutionMaterial",
        "ExpMaterial",
        "GoldMaterial",
    ];

    /// <summary>1 for a common hero up to 4 for a legend, as the client reads the flags.</summary>
    public static int RarityOf(TableRow row) =>
        row.Int("ext_data") switch
        {
            >= 128 => 4,
            >= 64 => 3,
            >= 32 => 2,
            _ => 1,
        };

    public static int GradeOf(TableRow row) => row.Int("class_grade");

    public static bool IsMaterialRace(TableRow row) => MaterialRaces.Contains(row["race"]);

    public static bool MayBeUsed(TableRow row) => !IsMaterialRace(row) && (row.Int("fusion_flag") & MaterialFlag) != 0;

    /// <summary>The lines that a fusion can give, by their original id.</summary>
    public static IEnumerable<int> Pool(GameTables tables) =>
        tables["CharacterInfo"].Where(MayComeOut).Select(row => row.Int("character_original_id")).Distinct();

    /// <summary>The character of a rarity and grade to give, or none when no line has one.</summary>
    public static int? Draw(RequestContext context, int rarity, int grade)
    {
        var rows = context.Tables["CharacterInfo"].Where(MayComeOut).Where(row => RarityOf(row) == rarity).ToList();
        if (rows.Count == 0)
            return null;
        var lowest = rows.Min(GradeOf);
        var wanted = Math.Clamp(grade, lowest, TopGrade);
        var fitting = rows.Where(row => GradeOf(row) == wanted).ToList();
        return fitting.Count == 0 ? null : fitting[context.Random.Next(fitting.Count)].Int("character_id");
    }

    private static bool MayComeOut(TableRow row) =>
        !IsMaterialRace(row) && row.Bool("is_release") && (row.Int("fusion_flag") & ResultFlag) != 0;
}
