namespace Carom.Server.Population;

/// <summary>The other players of a local world: ordinary accounts from the table MadeUpPlayer, with teams that fit their level.</summary>
internal static class MadeUpPlayers
{
    public const string Table = "MadeUpPlayer";
    private const int TopGrade = 5;
    private const int LevelsPerGrade = 10;
    private const int HeroGrades = 10;
    private const string MonsterRace = "Monster";

    /// <summary>A made-up player's book holds a former hero's line beside its team for each two of its levels.</summary>
    private const int LevelsPerFormerLine = 2;

    /// <summary>Sets the former heroes' draw apart from the team's, which the world's earlier saves hold as drawn.</summary>
    private const int BookSeed = 7919;

    [AtStartup]
    private static void AddMissing(RequestContext context)
    {
        // Made-up players come and go only with their table: a start with the table as it was has none to add.
        if (context.HasRunFor(nameof(AddMissing) + " players", Table))
            return;
        var rows = context.Tables.Has(Table) ? context.Tables[Table] : [];
        // Counted from the index: reading every made-up profile to count them took a start's server 12-25 ms.
        var known = context.Store.Count<Profile>(nameof(Profile.IsMadeUp), true);
        if (known >= rows.Count)
            return;
        // A new world's made-up players come with their books, so no later start need look for older ones.
        if (known == 0)
            context.Store.Shared<MadeUpBooks>().Filled = true;

        var lines = HeroLines(context);
        foreach (
            var (index, row) in rows.Index()
                .Where(entry => context.FindPlayerNamed(entry.Item["name"]) is null)
                .ToList()
        )
        {
            var level = context.Tables.Get<AccountLevels>()[row.Int("level")];
            var player = Add(context, row["name"], level, lines, new Random(index));
            FillBook(player, level, lines, index);
            context.GearMadeUp(player, index);
            context.RankTeamPower(player);
        }
    }

    /// <summary>
    /// Gives the made-up players of an older world the book they lacked, once: their teams, heroes and everything else
    /// stay as the world drew them.
    /// </summary>
    [AtStartup(Order = 1)]
    private static void FillOlderBooks(RequestContext context)
    {
        var marker = context.Store.Shared<MadeUpBooks>();
        if (marker.Filled || !context.Tables.Has(Table))
            return;
        var lines = HeroLines(context);
        foreach (var (index, row) in context.Tables[Table].Index())
            if (context.FindPlayerNamed(row["name"]) is { Profile.IsMadeUp: true } player)
                FillBook(player, context.LevelOf(player), lines, index);
        marker.Filled = true;
    }

    /// <summary>A hero line is one that has a last grade; materials do not, nor monsters, though a guardian may stand at it.</summary>
    private static List<int[]> HeroLines(RequestContext context) =>
        context
            .Tables["CharacterInfo"]
            .Where(row => row["race"] != MonsterRace)
            .GroupBy(row => row.Int("character_original_id"), row => row.Int("character_id"))
            .Where(line => line.Any(id => id % HeroGrades == TopGrade))
            .Select(line => line.ToArray())
            .ToList();

    /// <summary>
    /// Adds the heroes that a player of the level would once have had beside its team, each at a grade no higher than
    /// the team's, as a real player's book keeps every hero it ever held. A book that holds more than the team is left.
    /// </summary>
    private static void FillBook(Player player, AccountLevel level, List<int[]> lines, int index)
    {
        var book = player.Roster.Book;
        var teamIds = player.Roster.Characters.Select(hero => hero.Id).ToHashSet();
        if (!book.Keys.All(teamIds.Contains))
            return;
        var random = new Random(BookSeed + index);
        var grade = Math.Min(level.Level / LevelsPerGrade, TopGrade);
        var former = lines
            .Where(line => !line.Any(book.ContainsKey))
            .OrderBy(_ => random.Next())
            .Take(level.Level / LevelsPerFormerLine);
        foreach (var line in former)
            if (line.Where(id => id % HeroGrades <= grade).ToArray() is { Length: > 0 } grades)
                book.TryAdd(grades[random.Next(grades.Length)], false);
    }

    /// <summary>How far a player of this level has strengthened a hero it plays with: more, the longer it has played.</summary>
    public static int StrengthAt(int level, Random random) =>
        random.Next(level / 2, level + 1) * Math.Min(level / LevelsPerGrade, TopGrade) / TopGrade;

    private static Player Add(RequestContext context, string name, AccountLevel level, List<int[]> lines, Random random)
    {
        var player = context.OpenAccount(name);
        (player.Profile.IsMadeUp, player.Profile.Exp, player.Profile.Tutorial) = (
            true,
            level.Exp,
            Profile.TutorialFinished
        );

        var grade = Math.Min(level.Level / LevelsPerGrade, TopGrade);
        var heroes = lines
            .Select(line => Array.Find(line, id => id % HeroGrades == grade))
            .Where(id => id != 0)
            .OrderBy(_ => random.Next())
            .Take(level.TeamSize);
        var team = context.GrantTo(player, heroes.Select(id => new Reward(GiftType.CHARACTER, id))).Characters;
        foreach (var hero in team)
        {
            hero.Exp = context
                .Tables.Get<CharacterCatalog>()
                .ExpForLevel(hero.Id, random.Next(level.Level, level.Level * 3 / 2 + 1));
            hero.Strength = StrengthAt(level.Level, random);
        }
        player.Teams.Arrange(0, team);
        return player;
    }
}
