namespace Carom.Server.War;

/// <summary>
/// Raiding other bases: the search, the opponent's base, the start (an automatic raid is fought here at once) and the
/// result.
/// </summary>
internal static class WarAttackHandlers
{
    /// <summary>The war's battle lasts ten turns; the defender holds the base when they run out.</summary>
    public const int TurnLimit = 10;

    [Handles("pvpWarExplore")]
    private static Reply Explore(RequestContext context)
    {
        if (WarSeasons.Current(context) is not { } season)
            return new() { ["PVP_SEASON_END"] = 1 };
        var home = Joined(context);
        if (home.SeasonId != season.Id)
            return new() { ["PVP_SEASON_CHANGED"] = 1 };
        Refuse.If(WarAp.Refilled(context, context.Player).Ap < WarAp.PerSearch, ErrorCode.WarTooLittleAp);

        var raids = context.Player.State<WarRaids>();
        if (WarOpponents.Find(context, context.Player) is not { } opponent)
            return WarAp.Reply(home);
        WarAp.Spend(context, context.Player);
        raids.Offered = opponent.Gsn;
        return WarAp.Reply(home).With(new() { ["OPP_GSN"] = opponent.Gsn });
    }

    /// <summary>The base of the opponent that the search found, or of the raider that a lost defence lets the player avenge.</summary>
    [Handles("pvpWarOppUserInfo")]
    private static Reply Opponent(RequestContext context, long opp_gsn, bool revenge = false, int revenge_recordID = 0)
    {
        var season = WarSeasons.Running(context);
        Joined(context);
        var raids = context.Player.State<WarRaids>();
        if (revenge)
            Refuse.Unless(
                raids.Record(revenge_recordID) is { CanBeAvenged: true } avenged
                    && !raids.IsBeingAvenged(avenged)
                    && avenged.OppGsn == opp_gsn,
                ErrorCode.WarCannotRevenge
            );
        else
            Refuse.Unless(opp_gsn != 0 && raids.Offered == opp_gsn, ErrorCode.WarNotAnOpponent);
        var opponent = context.Store.FindPlayer(opp_gsn).OrRefuse(ErrorCode.WarNotAnOpponent);
        RefuseIfNoLongerOpen(context, opponent, revenge);
        if (opponent.Profile.IsMadeUp)
            WarBases.Open(context, opponent, season);

        var stealable = WarOpponents.StealableTax(context, opponent);
        raids.Target = new(opp_gsn, stealable, revenge ? revenge_recordID : 0);
        return WarOpponents.Base(context, context.Player, opponent, stealable, revenge);
    }

    [Handles("pvpWarStart")]
    private static Reply Start(RequestContext context, long oppGsn, bool isAuto = false)
    {
        context.RefuseLocked(FeatureLocks.War);
        WarSeasons.Running(context);
        var player = context.Player;
        var home = Joined(context);
        var raids = player.State<WarRaids>();
        var target =
            raids.Target is { } shown && shown.Gsn == oppGsn
                ? shown
                : throw new RefusalException(ErrorCode.WarNotAnOpponent);
        var opponent = context.Store.FindPlayer(oppGsn).OrRefuse(ErrorCode.WarNotAnOpponent);
        RefuseIfNoLongerOpen(context, opponent, revenge: target.RevengeRecord != 0);
        var team = player.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP);
        Refuse.If(player.Team(team) is [], ErrorCode.WarNoAttackTeam);
        // A raid never reported counts lost, but an automatic one was decided when it began.
        if (raids.Open is { } abandoned)
            if (InRunningSeason(context, abandoned))
                WarBattles.Settle(context, player, abandoned, attackerWon: abandoned.Verdict ?? false);
            else
                LetGo(player, abandoned, won: abandoned.Verdict ?? false);

        context.ApOf(player).Spend(context.Balance["pvp_attack_ap"]);
        WarShield.End(context, player);
        var reply = WarAp.Reply(home).With(new() { ["USER_AP_INFO"] = Records.Ap(context.ApOf(player)) });
        bool? verdict = null;
        if (isAuto)
        {
            var fought = WarBattles.Fight(context, player, team, opponent, revenge: target.RevengeRecord != 0);
            verdict = fought.AttackerWon;
            reply["AUTO_BATTLE"] = Arena.ArenaReplies.Log(fought);
        }
        raids.Open = new(oppGsn, target.StealableTax, target.RevengeRecord, context.Now, isAuto, verdict);
        raids.Target = null;
        player.State<Friends.BattleRecord>().Count(WarScoring.WarGameMode);
        // The search paid for one raid on the base it found; the next needs a search of its own.
        if (target.RevengeRecord == 0)
            raids.Offered = 0;
        return reply;
    }

    /// <summary>
    /// Settles the raid under way. An automatic raid keeps the server's own verdict, whatever the request claims; a
    /// given-up one arrives here as a loss.
    /// </summary>
    [Handles("pvpWarResult")]
    private static Reply Result(RequestContext context, long oppGsn, bool win = false, int turn = 0)
    {
        var player = context.Player;
        var raids = player.State<WarRaids>();
        var open =
            raids.Open is { } started && started.Opponent == oppGsn
                ? started
                : throw new RefusalException(ErrorCode.WarNoOpenRaid);
        var won = open.Verdict ?? win;
        if (open.Verdict is null && won)
        {
            context.RefuseTooSoon(open.Started, turn);
            Refuse.If(turn > TurnLimit, ErrorCode.WarImpossibleResult);
        }
        raids.Open = null;
        if (!InRunningSeason(context, open))
        {
            LetGo(player, open, won);
            return new Reply { ["PVP_SEASON_END"] = 1 }.With(context.ResultReply());
        }
        return WarBattles.Settle(context, player, open, won).With(context.ResultReply());
    }

    /// <summary>
    /// The search offers no base under shield or without defenders, but its owner may raise a shield or take its
    /// defenders off while the raider looks it over; from then on it is no longer on offer, and a base with nobody on
    /// it would fall without a fight. A revenge is not a search's offer and is held by the owner's raiders when no
    /// line-up stands; a shield does not stop it.
    /// </summary>
    private static void RefuseIfNoLongerOpen(RequestContext context, Player opponent, bool revenge)
    {
        Refuse.If(WarDefence.Holders(context, opponent, revenge).Count == 0, ErrorCode.WarNotAnOpponent);
        Refuse.If(!revenge && WarShield.IsUp(context, opponent), ErrorCode.WarNotAnOpponent);
    }

    /// <summary>
    /// A raid counts in the season it began in, and only while that season runs: the ended one has been ranked and
    /// paid, and the next must not take its battles.
    /// </summary>
    private static bool InRunningSeason(RequestContext context, OpenRaid raid) =>
        WarSeasons.Current(context) is { } running && running.Holds(raid.Started);

    /// <summary>A raid of a season that has ended counts nothing, but a revenge begun then has had its one try.</summary>
    private static void LetGo(Player player, OpenRaid raid, bool won)
    {
        if (raid.RevengeRecord != 0 && player.State<WarRaids>().Record(raid.RevengeRecord) is { } avenged)
            (avenged.Avenged, avenged.AvengeWon) = (true, won);
    }

    private static WarBase Joined(RequestContext context) =>
        context.Player.State<WarBase>() is { HasJoined: true } home
            ? home
            : throw new RefusalException(ErrorCode.WarNotJoined);
}
