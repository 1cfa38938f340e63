namespace Carom.Server.Guilds;

/// <summary>
/// Heroes lent to the guild: two at most an account, which earn silver for each whole hour out (up to the longest
/// lending time) and for each hire, paid when they are taken back. Made-up members lend their leaders and hire the
/// heroes of the others every few hours.
/// </summary>
internal static class GuildLending
{
    public const int MaxLent = 2;

    /// <summary>A made-up member hires a lent hero once every this many hours.</summary>
    public const int MadeUpHireHours = 2;

    [Handles("getArrangeGuildMercenary")]
    private static Reply Arranged(RequestContext context)
    {
        var guild = context.OwnGuild().Guild;
        return new() { ["ARRANGE_GUILD_MERCENARY_INFO"] = Lent(context, guild) };
    }

    [Handles("getGuildMercenaryList")]
    private static Reply Mercenaries(RequestContext context, long guildSrl)
    {
        var guild = context.OwnGuild(guildSrl).Guild;
        return new() { ["GUILD_MERCENARY_LIST"] = GuildMercenaries(context, guild) };
    }

    /// <remarks>
    /// The base's guard may be lent, as the lending screen lists it: only the guard's own popup refuses a lent hero.
    /// A hero of the war's line-up is not, as the lending screen leaves it out and the placement refuses a lent one.
    /// </remarks>
    [Handles("setGuildMercenary")]
    private static Reply Lend(RequestContext context, long characterSrl)
    {
        context.OwnGuild();
        var heroes = context.Player.State<Lending>().Heroes;
        Refuse.If(IsLent(context.Player, characterSrl), ErrorCode.AlreadyLent);
        Refuse.If(heroes.Count >= MaxLent, ErrorCode.LendingFull);
        var unit = context.Player.Roster.Get(characterSrl);
        Refuse.If(IsMaterial(context.Tables.Get<CharacterCatalog>()[unit.Id]), ErrorCode.CannotLendMaterial);
        Refuse.If(WarDefence.Stands(context.Player, unit.Serial), ErrorCode.CannotLendDefender);
        heroes.Add(new() { Serial = characterSrl, Since = context.Now });
        return new() { ["GUILD_MERCENARY_SRL"] = characterSrl };
    }

    /// <summary>Takes a hero back and pays what it has earned.</summary>
    [Handles("recoveryGuildMercenary")]
    private static Reply Recover(RequestContext context, long characterSrl)
    {
        var guild = context.OwnGuild().Guild;
        var heroes = context.Player.State<Lending>().Heroes;
        var hero = heroes.Find(lent => lent.Serial == characterSrl).OrRefuse(ErrorCode.NotLent);
        var cost = Earned(context, context.Player, guild, hero);
        heroes.Remove(hero);
        context.Grant(new Reward(GiftType.SILVER, cost));
        return new() { ["GUILD_MERCENARY_SRL"] = characterSrl, ["COST"] = cost };
    }

    /// <summary>"ARRANGE_GUILD_MERCENARY_INFO": the caller's lent heroes, with their hires so far.</summary>
    public static List<Reply> Lent(RequestContext context, Guild guild) =>
        [
            .. context
                .Player.State<Lending>()
                .Heroes.Select(hero => new Reply
                {
                    ["CHARACTER_SRL"] = hero.Serial,
                    ["REG_DATE"] = hero.Since,
                    ["RENTAL_COUNT"] = Hires(context, guild, hero),
                }),
        ];

    /// <summary>"GUILD_MERCENARY_LIST": every member's lent heroes, each with its owner and its whole record.</summary>
    public static List<Reply> GuildMercenaries(RequestContext context, Guild guild) =>
        [
            .. context
                .MembersOf(guild)
                .SelectMany(entry =>
                    OnLoan(entry.Player)
                        .Select(unit =>
                            Records
                                .ForeignCharacter(entry.Player, unit)
                                .With(
                                    new()
                                    {
                                        ["GSN"] = entry.Player.Gsn,
                                        ["NAME"] = entry.Player.Profile.Name,
                                        ["LEVEL"] = context.LevelOf(entry.Player).Level,
                                        ["RENTAL_DATE"] = GuildHires.LastHired(context, unit.Serial),
                                    }
                                )
                        )
                ),
        ];

    /// <summary>The member who lends the hero of this serial to the guild, if any does.</summary>
    public static Player? OwnerOf(RequestContext context, Guild guild, long serial) =>
        context
            .MembersOf(guild)
            .FirstOrDefault(entry => OnLoan(entry.Player).Any(unit => unit.Serial == serial))
            .Player;

    /// <summary>A member leaving the guild takes its heroes back, with what they earned.</summary>
    public static void ReturnAll(RequestContext context, Guild guild, Player player)
    {
        var heroes = player.State<Lending>().Heroes;
        var earned = heroes.Sum(hero => Earned(context, player, guild, hero));
        heroes.Clear();
        if (earned > 0)
            context.GrantTo(player, new Reward(GiftType.SILVER, earned));
    }

    /// <summary>The hires of a lent hero: one by a made-up member every few hours of its time out, while the guild has any.</summary>
    public static int Hires(RequestContext context, Guild guild, LentHero hero)
    {
        var hasMadeUp = guild.Members.Keys.Any(gsn => context.Store.FindPlayer(gsn)?.Profile.IsMadeUp == true);
        return hero.Hires + (hasMadeUp ? HoursOut(context, hero) / MadeUpHireHours : 0);
    }

    private static int Earned(RequestContext context, Player owner, Guild guild, LentHero hero)
    {
        var unit = owner.Roster.Characters.Find(candidate => candidate.Serial == hero.Serial);
        if (unit is null)
            return 0;
        var grade = context.Tables.Get<CharacterCatalog>()[unit.Id].Int("class_grade");
        return GuildFormulas.LendingPay(
            HoursOut(context, hero),
            grade,
            Hires(context, guild, hero),
            context.Balance["mercenaryrentals_profit"]
        );
    }

    /// <summary>Whole hours out, up to the longest lending time.</summary>
    private static int HoursOut(RequestContext context, LentHero hero) =>
        Math.Clamp((int)(context.Now - hero.Since).TotalHours, 0, context.Balance["mercenaryrentals_max_time"] / 60);

    /// <summary>A made-up member always lends its leader; others what they chose.</summary>
    private static IEnumerable<OwnedCharacter> OnLoan(Player player) =>
        player.Profile.IsMadeUp
            ? player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE).Take(1)
            : player
                .State<Lending>()
                .Heroes.Select(hero => player.Roster.Characters.Find(unit => unit.Serial == hero.Serial))
                .OfType<OwnedCharacter>();

    /// <summary>Whether the account has lent the hero of this serial to its guild.</summary>
    public static bool IsLent(Player player, long serial) =>
        player.State<Lending>().Heroes.Exists(hero => hero.Serial == serial);

    /// <summary>An evolved hero stays lent under its new serial, with its time out and its hires so far.</summary>
    public static void Replace(Player player, long old, long evolved)
    {
        if (player.State<Lending>().Heroes.Find(hero => hero.Serial == old) is { } lent)
            lent.Serial = evolved;
    }

    internal static bool IsMaterial(TableRow row) =>
        row["race"] is "StrengthMaterial" or "EvolutionMaterial" or "ExpMaterial" or "GoldMaterial";
}
