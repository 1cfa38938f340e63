namespace Carom.Server.War;

/// <summary>Who may be raided, and an opponent's base as the opponent popup and the battle read it.</summary>
internal static class WarOpponents
{
    /// <summary>How many of the bases closest in power a search chooses among.</summary>
    private const int Nearest = 8;

    /// <summary>A made-up base's storage: a floor and silver for each account level.</summary>
    private const int MadeUpTaxFloor = 400;
    private const int MadeUpTaxPerLevel = 60;

    /// <summary>An opponent a little like the player: a base with defenders, not the player's own, not under shield.</summary>
    public static Player? Find(RequestContext context, Player raider)
    {
        var power = raider.Profile.TeamPower;
        return Candidates(context, raider)
            .OrderBy(other => Math.Abs(other.Profile.TeamPower - power))
            .Take(Nearest)
            .OrderBy(_ => context.Random.Next())
            .FirstOrDefault();
    }

    /// <summary>The made-up bases and the real players' who have joined the war.</summary>
    public static IEnumerable<Player> Candidates(RequestContext context, Player raider) =>
        context
            .MadeUpPlayers()
            .Concat(
                context
                    .Store.Where<WarBase>(nameof(WarBase.SeasonId), WarSeasons.Running(context).Id)
                    .Select(found => context.Store.FindPlayer(found.Id))
                    .OfType<Player>()
                    .Where(player => !player.Profile.IsMadeUp)
            )
            .Where(other =>
                other.Gsn != raider.Gsn
                && other.State<WarBase>().ProtectedUntil <= context.Now
                && WarDefence.LineUp(context, other).Count > 0
            );

    /// <summary>What a won raid may take from the base's storage.</summary>
    public static int StealableTax(RequestContext context, Player owner)
    {
        if (owner.Profile.IsMadeUp)
            return (MadeUpTaxFloor + MadeUpTaxPerLevel * context.LevelOf(owner).Level)
                * context.Balance["pvp_tax_steal_percent"]
                / 100;
        return (int)((long)WarTax.Filled(context, owner).TaxSilver * context.Balance["pvp_tax_steal_percent"] / 100);
    }

    /// <summary>The reply of "pvpWarOppUserInfo": the opponent, his base, his defenders and what a win would bring.</summary>
    public static Reply Base(RequestContext context, Player raider, Player owner, int stealable, bool revenge)
    {
        var lineUp = WarDefence
            .Holders(context, owner, revenge)
            .Take(context.Balance["pvp_defense_hero_max_number"])
            .ToList();
        WarDefence.Towers(context, owner);
        var home = owner.State<Homestead>();
        var building = Records.Buildings(home);
        if (home.Defender > 0 && owner.Roster.Characters.Find(unit => unit.Serial == home.Defender) is { } defender)
            building["DEFENDER"] = Records.ForeignCharacter(owner, defender);

        var power = context.PowerOf(owner, lineUp.Select(post => owner.Roster.Get(post.Serial)));
        return new()
        {
            ["USER_INFO"] = new Reply
            {
                ["GSN"] = owner.Gsn,
                ["NAME"] = owner.Profile.Name,
                ["EXP"] = owner.Profile.Exp,
                ["DEFENSE_TEAM_POWER"] = power,
            },
            ["STEALABLE_TAX"] = stealable,
            ["OPP_DUMMY"] = owner.Profile.IsMadeUp,
            ["PVP_WAR_BUILDING_INFO"] = building,
            ["CHARACTERS"] = lineUp.ConvertAll(post => Records.ForeignCharacter(owner, owner.Roster.Get(post.Serial))),
            ["SLOTINFO"] = lineUp.ToDictionary(post => $"{post.Slot}", post => post.Serial),
            ["PVP_OPP_USER_RANK"] = WarPartners.Rank(context, owner),
            ["PVP_OPP_GRADE_POINT"] = WarPartners.Points(context, owner),
        };
    }
}
