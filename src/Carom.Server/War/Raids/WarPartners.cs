namespace Carom.Server.War;

/// <summary>What the raids read and change of the season's standings: the points, grade and rank that a battle moves.</summary>
internal static class WarPartners
{
    /// <summary>Moves both sides' standing by the battle; the reply keys are those of the result screen.</summary>
    public static WarScore Score(RequestContext context, Player attacker, Player defender, bool attackerWon)
    {
        var score = context.ApplyWarBattle(attacker, defender, attackerWon);
        return new(score, attacker.State<WarStanding>().Streak);
    }

    /// <summary>The grade the account holds now; the first grade before the season's standing counts.</summary>
    public static int Grade(RequestContext context, Player player) =>
        context.Tables.Get<WarGrades>().Of(Points(context, player), Rank(context, player)).Id;

    public static int Points(RequestContext context, Player player) => player.State<WarStanding>().Points;

    public static int Rank(RequestContext context, Player player) => context.WarRankOf(player);
}
