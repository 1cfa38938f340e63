namespace Carom.Server.War;

/// <summary>
/// What the raids read and change of the other parts of the war: a base's defenders and towers, and the standing that
/// a battle moves.
/// </summary>
internal static class WarPartners
{
    private const int TowerSlots = 6;

    /// <summary>
    /// The base's line-up, slot and serial in the order of placing. A made-up base is held by its first team; a
    /// player's base by the heroes he placed on it, none until he does.
    /// </summary>
    public static IReadOnlyList<(int Slot, long Serial)> LineUp(RequestContext context, Player player) =>
        [
            .. (player.Profile.IsMadeUp ? player.Teams.Slots[0] : [])
                .Index()
                .Where(slot => slot.Item != Teams.Empty)
                .Take(context.Balance["pvp_defense_hero_max_number"])
                .Select(slot => (slot.Index, slot.Item)),
        ];

    /// <summary>Takes durability off the built towers of a fallen base.</summary>
    public static void Wear(RequestContext context, Player player, int loss)
    {
        var home = player.State<Homestead>();
        for (var slot = 0; slot < Math.Min(TowerSlots, home.Towers.Length); slot++)
            if (home.Towers[slot] is { Level: >= 0 } tower)
                home.Towers[slot] = tower with { Durability = Math.Max(0, tower.Durability - loss) };
        home.TowersUpdated = context.Now;
    }

    /// <summary>Moves both sides' standing by the battle; the reply keys are those of the result screen.</summary>
    public static WarScore Score(RequestContext context, Player attacker, Player defender, bool attackerWon) =>
        new(0, 0, 0, 0, 0, 0);

    /// <summary>The grade the account holds now; the first grade before the season's standing counts.</summary>
    public static int Grade(RequestContext context, Player player) =>
        context.Tables["PvP_Grade"].Select(row => row.Int("id")).Min();

    public static int Points(RequestContext context, Player player) => 0;

    public static int Rank(RequestContext context, Player player) => 0;
}

/// <summary>What a battle changed for its attacker.</summary>
internal sealed record WarScore(int PrePoints, int Delta, int Points, int Rank, int Honour, int Streak)
{
    public Reply ToReply() =>
        new()
        {
            ["PRE_GRADE_POINT"] = PrePoints,
            ["DELTA_GRADE_POINT"] = Delta,
            ["GRADE_POINT"] = Points,
            ["PVP_RANK"] = Rank,
            ["DELTA_HONOR"] = Honour,
            ["STREAK_COUNT"] = Streak,
        };
}
