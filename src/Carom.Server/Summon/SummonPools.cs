using System.Globalization;

namespace Carom.Server.Summon;

/// <summary>
/// Who each summon can give and how likely: a grade's chance is the balance text that the odds popup shows, and its
/// heroes are the released characters of the summon group that the popup lists for that grade.
/// </summary>
internal sealed class SummonPools(GameTables tables) : ITableView<SummonPools>
{
    public enum Kind
    {
        Stone,
        Crystal,
        Mileage,
        Chosen,
    }

    /// <summary>The grades of each kind, best first: the balance text of its chance and the summon group of its heroes.</summary>
    private static readonly Dictionary<Kind, (string Chance, int Group)[]> Grades = new()
    {
        [Kind.Crystal] =
        [
            ("randomcharacter_crystal_prob_g4", 13),
            ("randomcharacter_crystal_prob_g3", 8),
            ("randomcharacter_crystal_prob_g2", 3),
        ],
        [Kind.Mileage] = [("randomcharacter_mileage_prob_g4", 13), ("randomcharacter_mileage_prob_g3", 8)],
        [Kind.Stone] =
        [
            ("randomcharacter_summonstone_prob_g3", 22),
            ("randomcharacter_summonstone_prob_g2", 3),
            ("randomcharacter_summonstone_prob_g1", 0),
        ],
        [Kind.Chosen] =
        [
            ("randomcharacter_selective_prob_g4", 13),
            ("randomcharacter_selective_prob_g3", 8),
            ("randomcharacter_selective_prob_g2", 3),
        ],
    };

    private readonly Dictionary<int, List<int>> groups = tables["CharacterInfo"]
        .Where(row => row.Bool("is_release") && row.Int("get_grade") >= 0)
        .GroupBy(row => row.Int("get_grade"))
        .ToDictionary(group => group.Key, group => group.Select(row => row.Int("character_id")).ToList());

    private readonly Dictionary<string, double> chances = tables["BalanceSetting"]
        .Where(row => row["variable_name"].StartsWith('$'))
        .ToDictionary(
            row => row["variable_name"][1..],
            row => double.TryParse(row["value"], CultureInfo.InvariantCulture, out var chance) ? chance : 0
        );

    public static SummonPools Load(GameTables tables) => new(tables);

    /// <summary>
    /// Every hero that a kind can give, in the order of its grades; with an event's heroes, its best grade gives only
    /// those of them that belong to it.
    /// </summary>
    public IEnumerable<int> Pool(Kind kind, IReadOnlyList<int>? best = null) =>
        Grades[kind].SelectMany((grade, at) => Members(grade.Group, at == 0 ? best : null));

    /// <summary>
    /// One hero: a grade by its chance, then one of its heroes alike. A grade without heroes is left out. An event's
    /// heroes narrow the best grade and leave its chance as the odds popup shows it.
    /// </summary>
    public int Draw(Kind kind, Random random, IReadOnlyList<int>? best = null)
    {
        var grades = Grades[kind]
            .Select((grade, at) => (grade.Chance, Heroes: Members(grade.Group, at == 0 ? best : null)))
            .Where(grade => grade.Heroes.Count > 0)
            .ToList();
        Refuse.If(grades.Count == 0, ErrorCode.SummonNotOffered);
        var total = grades.Sum(grade => chances.GetValueOrDefault(grade.Chance));
        var roll = random.NextDouble() * total;
        foreach (var (chance, heroes) in grades)
        {
            roll -= chances.GetValueOrDefault(chance);
            if (roll < 0)
                return heroes[random.Next(heroes.Count)];
        }
        return grades[^1].Heroes[random.Next(grades[^1].Heroes.Count)];
    }

    private List<int> Members(int group, IReadOnlyList<int>? only) =>
        only is null ? Members(group) : [.. Members(group).Where(only.Contains)];

    /// <summary>The heroes of the crystal summon's best grade: the finds that the chat tells everyone of.</summary>
    public IReadOnlyList<int> BestHeroes => Members(Grades[Kind.Crystal][0].Group);

    private List<int> Members(int group) => groups.GetValueOrDefault(group) ?? [];

    /// <summary>One hero of a summon group, each alike; a group without heroes refuses.</summary>
    public int Pick(int group, Random random)
    {
        Refuse.If(Members(group).Count == 0, ErrorCode.SummonNotOffered);
        return Members(group)[random.Next(Members(group).Count)];
    }
}
