using System.Globalization;

namespace Carom.Content.Tables;

/// <summary>Turns the names in a source's line-up into preset serials. A leading "*" makes a monster an elite.</summary>
internal sealed class Bestiary(TableSet tables)
{
    private const int SerialsPerLine = 1000;
    private const int EliteOffset = 500;
    private const int HeroLevelStep = 5;

    private readonly ILookup<string, Row> monsters = tables["Monster.source"].Rows.ToLookup(row => row["key"]);
    private readonly ILookup<string, Row> heroes = tables["Hero.source"].Rows.ToLookup(row => row["key"]);
    private readonly Func<Row, string, string> monsterKorean = SourceTranslations.Reader(tables, "Monster.source");
    private readonly Func<Row, string, string> heroKorean = SourceTranslations.Reader(tables, "Hero.source");
    private readonly HashSet<string> bossLines =
    [
        .. tables.Find(BossLines)?.Rows.Select(row => row["character_original_id"]) ?? [],
    ];

    /// <summary>The table of the lines that a chief speaks as its battle opens.</summary>
    public const string BossLines = "BossText_String";

    /// <summary>Keeps a place of the map free, where a big chief's bar and crown would stand over an enemy.</summary>
    public const string EmptyPlace = "-";

    public TableSet Tables => tables;

    /// <summary>The enemies of a line-up by their places on the map; an <see cref="EmptyPlace"/> leaves its place empty.</summary>
    public Enemy?[] LineUp(Row row, string column, int level) =>
        [
            .. row[column]
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(name =>
                    name == EmptyPlace
                        ? null
                        : Find(name, level)
                            ?? throw new ContentException(
                                row.Problem(column, $"\"{name}\" is neither a monster nor a hero")
                            )
                ),
        ];

    /// <summary>Whether the chief has a line of its own for the warning that opens its battle.</summary>
    public bool Speaks(Enemy chief) =>
        bossLines.Contains((chief.Serial / SerialsPerLine).ToString(CultureInfo.InvariantCulture));

    private Enemy? Find(string name, int level)
    {
        bool elite = name.StartsWith('*');
        if (monsters[name.TrimStart('*')].FirstOrDefault() is { } monster)
        {
            int serial = monster.Int("line") * SerialsPerLine + (elite ? EliteOffset : 0) + level;
            return new Enemy(
                serial,
                monster["name"],
                monsterKorean(monster, "name"),
                IsChief: elite || monster.Int("boss") != 0
            );
        }

        int heroLevel = Math.Max(1, level / HeroLevelStep) * HeroLevelStep;
        return heroes[name].FirstOrDefault() is { } hero
            ? new Enemy(
                hero.Int("line") * SerialsPerLine + heroLevel,
                hero["name"],
                heroKorean(hero, "name"),
                IsChief: false
            )
            : null;
    }

    /// <summary>One enemy of a line-up; a chief is a boss or an elite.</summary>
    internal sealed record Enemy(int Serial, string Name, string KoreanName, bool IsChief);
}
