namespace Carom.Server.GuildDungeons;

/// <summary>
/// What a dungeon battle leaves behind: the party's heroes' health and falls, kept on the member's record, and the
/// enemies' health, kept on the guild's book for every member's next attempt. Both heal at the day's reset.
/// </summary>
internal static class DungeonWounds
{
    private const int Fell = 1;

    /// <summary>
    /// Keeps the wounds that a result reports, in hit points. A report without them keeps none, as before there were
    /// any; one that names a hero who did not fight, an enemy the dungeon lacks or health out of bounds is refused.
    /// </summary>
    public static void Keep(RequestContext context, OpenBattle battle, DungeonBook book, DungeonReport report)
    {
        var record = context.DungeonRecord;
        if (Lists(report.Srl, report.Hp, report.Dead) is { } heroes)
        {
            Refuse.Unless(heroes.All(hero => battle.Heroes.Contains(hero.Key)), ErrorCode.DungeonBadReport);
            foreach (var (serial, health) in heroes)
                Wound(context, record.Heroes.GetValueOrDefault(serial), health);
        }
        var places = report.EnemyIndex?.Select(place => (long)place).ToArray();
        if (Lists(places, report.EnemyHp, report.EnemyDead) is not { } enemies)
            return;
        var full = FullHealth(context, battle.Stage);
        Refuse.Unless(
            enemies.All(enemy => full.TryGetValue((int)enemy.Key, out int most) && enemy.Value <= most),
            ErrorCode.DungeonBadReport
        );
        // The enemies of a battle begun before the reset have healed since; its wounds are of the day before.
        if (GuildDungeons.DungeonDay(battle.Started) != context.DungeonToday)
            return;
        var wounds = book.WoundsOn(context.DungeonToday);
        if (!wounds.TryGetValue(battle.Stage, out var left))
            wounds[battle.Stage] = left = [];
        foreach (var (place, health) in enemies)
            left[(int)place] = health;
    }

    /// <summary>"ENEMY_CHARACTER_LIST": every enemy of a dungeon fought today, as it was left or, untouched, whole.</summary>
    public static List<Reply> Enemies(RequestContext context, DungeonBook book)
    {
        var wounds = book.WoundsOn(context.DungeonToday).GetValueOrDefault(book.Current);
        if (wounds is null)
            return [];
        return
        [
            .. FullHealth(context, book.Current)
                .Select(enemy =>
                {
                    int health = wounds.GetValueOrDefault(enemy.Key, enemy.Value);
                    return new Reply
                    {
                        ["DUNGEON_ID"] = book.Current,
                        ["CHARACTER_INDEX"] = enemy.Key,
                        ["HP"] = health,
                        ["IS_DEAD"] = health == 0,
                    };
                }),
        ];
    }

    /// <summary>Health by serial or place, 0 for a unit that fell; none when the report carries no such lists.</summary>
    private static Dictionary<long, int>? Lists(long[]? units, int[]? hp, int[]? dead)
    {
        if (!Refuse.AllOrNone(units, hp, dead, ErrorCode.DungeonBadReport))
            return null;
        Refuse.If(
            hp.Any(health => health < 0) || dead.Any(fell => fell is not (0 or Fell)),
            ErrorCode.DungeonBadReport
        );
        Refuse.If(units.Distinct().Count() != units.Length, ErrorCode.DungeonBadReport);
        // A unit reported alive keeps at least a sliver, so that a rounding to 0 does not make it fall.
        return units
            .Zip(hp, dead)
            .ToDictionary(unit => unit.First, unit => unit.Third == Fell ? 0 : Math.Max(1, unit.Second));
    }

    private static void Wound(RequestContext context, DungeonHero? hero, int health)
    {
        if (hero is null)
            return;
        hero.Health = health;
        if (health > 0 || hero.Dead)
            return;
        (hero.Dead, hero.DeadTime) = (true, context.Now);
    }

    /// <summary>The full hit points of a dungeon's enemies by their place.</summary>
    public static Dictionary<int, int> FullHealth(RequestContext context, int dungeonId) =>
        context.Tables.Get<DungeonEnemies>().Of(dungeonId);
}
