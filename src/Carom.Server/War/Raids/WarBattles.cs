namespace Carom.Server.War;

/// <summary>
/// What a war battle settles, whoever fought it: the points, the silver taken from the storage, the towers' wear, both
/// sides' records and a revenge. The server fights automatic raids and the made-up players' raids itself, with the
/// battle's own arithmetic (<see cref="ArenaDuel"/>: its turn limit counts each side's half of a turn).
/// </summary>
internal static class WarBattles
{
    /// <summary>The wear of each tower of a fallen base: a base share, and more for each raider still standing.</summary>
    private const int WearBase = 10;
    private const int WearPerStanding = 10;

    /// <summary>
    /// The raider's attack team against the base's holders (<see cref="WarDefence.Holders"/>) and its towers, as a raid
    /// the player fights meets them: the base's mercenary and guard stand in neither. A base without defenders falls at
    /// once, whatever its towers (<see cref="ArenaDuel"/> plays no turn then).
    /// </summary>
    public static DuelResult Fight(RequestContext context, Player raider, int team, Player owner, bool revenge = false)
    {
        var attack = context.FightersOf(raider, team);
        var defence = context.FightersOf(
            owner,
            WarDefence.Holders(context, owner, revenge).Select(post => post.Serial)
        );
        // With nobody to defend it the log holds the opening alone, and the towers keep their health.
        return ArenaDuel.Fight(
            attack,
            defence,
            (uint)context.Random.Next(),
            defenceTowers: WarDefence.StandingTowers(context, owner)
        );
    }

    /// <summary>Settles a raid of the account that the request is for; the reply carries what the result screen shows.</summary>
    public static Reply Settle(RequestContext context, Player raider, OpenRaid raid, bool attackerWon)
    {
        var owner = context.Store.FindPlayer(raid.Opponent);
        if (owner is null)
            return [];
        var revenge = raid.RevengeRecord != 0;
        var preGrade = WarPartners.Grade(context, raider);
        // A revenge settles the score of the earlier defence; it moves no points of its own.
        var reply = revenge ? [] : WarPartners.Score(context, raider, owner, attackerWon).ToReply();
        var stolen = attackerWon ? Steal(context, owner, raid.StealableTax) : 0;
        raider.Wallet.Add(Currency.Silver, stolen);
        if (attackerWon && !owner.Profile.IsMadeUp)
            Wear(context, owner, standing: 1);
        Record(context, raider, owner, attackerWon, stolen, revenge, context.Now);

        if (revenge && raider.State<WarRaids>().Record(raid.RevengeRecord) is { } avenged)
        {
            (avenged.Avenged, avenged.AvengeWon) = (true, attackerWon);
            reply["REVENGE"] = 1;
            reply["PVP_RECORD_ID"] = avenged.Id;
            reply["REVENGE_WIN"] = attackerWon ? 1 : 0;
        }
        reply["PRE_GRADE"] = preGrade;
        reply["GRADE"] = WarPartners.Grade(context, raider);
        reply["ADD_TAX_SILVER"] = stolen;
        reply["STEALABLE_TAX_SILVER"] = raid.StealableTax;
        reply["SILVER"] = raider.Wallet[Currency.Silver];
        return reply;
    }

    /// <summary>A made-up player's raid on a base, fought when it fell due.</summary>
    public static void Raid(RequestContext context, Player raider, Player owner, DateTimeOffset at)
    {
        var fought = Fight(context, raider, raider.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP), owner);
        WarPartners.Score(context, raider, owner, fought.AttackerWon);
        var stolen = fought.AttackerWon ? Steal(context, owner, WarOpponents.StealableTax(context, owner)) : 0;
        if (fought.AttackerWon)
            Wear(context, owner, fought.EndHp.Where((hp, index) => ArenaDuel.HpListOrder[index] > 0 && hp > 0).Count());
        Record(context, raider, owner, fought.AttackerWon, stolen, revenge: false, at);
    }

    /// <summary>Takes the silver from the storage filled up to now, as much as it holds; a made-up base's refills unseen.</summary>
    private static int Steal(RequestContext context, Player owner, int stealable)
    {
        if (owner.Profile.IsMadeUp)
            return stealable;
        var home = WarTax.Filled(context, owner);
        var stolen = Math.Min(stealable, home.TaxSilver);
        home.TaxSilver -= stolen;
        return stolen;
    }

    private static void Wear(RequestContext context, Player owner, int standing) =>
        WarDefence.Damage(
            context,
            owner,
            [.. Enumerable.Repeat(WearBase + WearPerStanding * standing, Homestead.TowerCount)]
        );

    private static void Record(
        RequestContext context,
        Player raider,
        Player owner,
        bool raiderWon,
        int stolen,
        bool revenge,
        DateTimeOffset at
    )
    {
        var season = WarSeasons.Running(context).Id;
        raider.State<WarRaids>().Keep(RecordOf(context, WarSide.Attack, owner, !raiderWon, 0, revenge, at, season));
        owner
            .State<WarRaids>()
            .Keep(RecordOf(context, WarSide.Defense, raider, raiderWon, stolen, revenge, at, season));
    }

    private static WarRecord RecordOf(
        RequestContext context,
        WarSide side,
        Player other,
        bool otherWon,
        int lostSilver,
        bool revenge,
        DateTimeOffset at,
        int season
    )
    {
        var team =
            side == WarSide.Attack
                ? [.. WarDefence.Holders(context, other, revenge).Select(post => other.Roster.Get(post.Serial))]
                : other.Team(other.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP));
        return new()
        {
            Id = (int)context.Store.NextSerial("warRecord"),
            SeasonId = season,
            Side = side,
            OppGsn = other.Gsn,
            OppName = other.Profile.Name,
            OppExp = other.Profile.Exp,
            OppPower = context.PowerOf(other, team),
            OppLeaderId = team is [var leader, ..] ? leader.Id : 0,
            OppGrade = WarPartners.Grade(context, other),
            OppWon = otherWon,
            LostSilver = lostSilver,
            Time = at,
            WasRevenge = revenge,
        };
    }
}
