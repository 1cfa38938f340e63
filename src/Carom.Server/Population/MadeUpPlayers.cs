namespace Carom.Server.Population;

/// <summary>The other players of a local world: ordinary accounts from the table MadeUpPlayer, with teams that fit their level.</summary>
internal static class MadeUpPlayers
{
    private const string Table = "MadeUpPlayer";
    private const int TopGrade = 5;
    private const int LevelsPerGrade = 10;
    private const int HeroGrades = 10;
    private const string MonsterRace = "Monster";

    [AtStartup]
    private static void AddMissing(RequestContext context)
    {
        var rows = context.Tables.Has(Table) ? context.Tables[Table] : [];
        // Counted from the index: reading every made-up profile to count them took a start's server 12-25 ms.
        if (context.Store.Count<Profile>(nameof(Profile.IsMadeUp), true) >= rows.Count)
            return;

        // A hero line is one that has a last grade; materials do not, nor monsters, though a guardian may stand at it.
        var lines = context
            .Tables["CharacterInfo"]
            .Where(row => row["race"] != MonsterRace)
            .GroupBy(row => row.Int("character_original_id"), row => row.Int("character_id"))
            .Where(line => line.Any(id => id % HeroGrades == TopGrade))
            .Select(line => line.ToArray())
            .ToList();
        foreach (
            var (index, row) in rows.Index()
                .Where(entry => context.FindPlayerNamed(entry.Item["name"]) is null)
                .ToList()
        )
            Add(context, row["name"], context.Tables.Get<AccountLevels>()[row.Int("level")], lines, new Random(index));
    }

    private static void Add(RequestContext context, string name, AccountLevel level, List<int[]> lines, Random random)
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
            hero.Strength = random.Next(level.Level / 2, level.Level + 1) * grade / TopGrade;
        }
        player.Teams.Arrange(0, team);
        context.RankTeamPower(player);
    }
}
