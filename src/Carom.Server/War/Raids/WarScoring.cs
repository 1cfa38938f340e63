namespace Carom.Server.War;

/// <summary>
/// The points of a battle. The stake grows when the weaker side wins and shrinks when the stronger does; the defender
/// moves by a share of what the attacker moves, the other way. A won attack pays honour, more on every fifth attack and
/// on a winning streak.
/// </summary>
internal static class WarScoring
{
    private const int SpecialMatchInterval = 5;

    /// <summary>The client's game mode of a war battle, whose fever events add honour to a win.</summary>
    internal const int WarGameMode = 1;

    extension(RequestContext context)
    {
        /// <summary>Applies one battle to both sides, who stand in the running season, and pays the attacker's honour.</summary>
        public WarBattleScore ApplyWarBattle(Player attacker, Player defender, bool attackerWon)
        {
            var season = WarSeasons.Running(context);
            var (mine, theirs) = (context.StandingOf(attacker, season), context.StandingOf(defender, season));
            var pre = mine.Points;
            var special = Settle(context.Balance, mine, theirs, attackerWon);
            var honour = attackerWon
                ? Honour(context.Balance, special, mine.Streak) + HonourOnTop(context, attacker)
                : 0;
            if (honour > 0)
                context.GrantTo(attacker, new Reward(GiftType.HONOR_POINT, honour));
            var rank = context.WarRankOf(attacker);
            if (mine.MaxRank == 0 || rank < mine.MaxRank)
                mine.MaxRank = rank;
            return new(pre, mine.Points - pre, mine.Points, rank, honour);
        }
    }

    /// <summary>
    /// What a win pays beyond the war's own honour, as the attack's popup adds it up: the VIP level's honour and the
    /// honour of the war's fever events that run now, both as points.
    /// </summary>
    private static int HonourOnTop(RequestContext context, Player attacker) =>
        context.VipLevelOf(attacker).Int("reward_pvp_honorpoint_bonus_ratio")
        + FeverBonus.Of(context, WarGameMode).Honor;

    /// <summary>Moves both sides' points and counts; says whether it was a fifth attack, which pays more honour.</summary>
    public static bool Settle(BalanceSettings balance, WarStanding attacker, WarStanding defender, bool attackerWon)
    {
        var special = (attacker.AttackWins + attacker.AttackLosses + 1) % SpecialMatchInterval == 0;
        var stake = Stake(balance, attacker.Points, defender.Points, attackerWon);
        var share = stake * balance["pvp_grade_point_defense_percent"] / 100;
        if (attackerWon)
        {
            (attacker.AttackWins, attacker.Streak, defender.DefenceLosses) = (
                attacker.AttackWins + 1,
                attacker.Streak + 1,
                defender.DefenceLosses + 1
            );
            attacker.SetPoints(attacker.Points + stake);
            defender.SetPoints(defender.Points - share);
        }
        else
        {
            (attacker.AttackLosses, attacker.Streak, defender.DefenceWins) = (
                attacker.AttackLosses + 1,
                0,
                defender.DefenceWins + 1
            );
            attacker.SetPoints(attacker.Points - stake);
            defender.SetPoints(defender.Points + share);
        }
        return special;
    }

    /// <summary>The points at stake for the attacker: a base, moved by one for each step of points between the sides.</summary>
    public static int Stake(BalanceSettings balance, int attacker, int defender, bool attackerWon)
    {
        var baseStake = balance[attackerWon ? "pvp_grade_point_win" : "pvp_grade_point_lose"];
        var step = Math.Max(1, balance["pvp_grade_point_gap"]);
        var limit = balance["pvp_grade_point_gap_limit"];
        var gap = Math.Clamp((defender - attacker) / step, -limit, limit);
        return Math.Max(1, attackerWon ? baseStake + gap : baseStake - gap);
    }

    public static int Honour(BalanceSettings balance, bool special, int streak)
    {
        // A fifth attack adds its honour to the win's own, as the attack's popup adds them up.
        var honour =
            balance["pvp_ranking_event_honorpoint"] + (special ? balance["pvp_ranking_event_special_honorpoint"] : 0);
        var streakFrom = balance["pvp_winning_streak_count"];
        return streakFrom > 0 && streak >= streakFrom ? honour + balance["pvp_winning_streak_honorpoint"] : honour;
    }
}
