namespace Carom.Server.Multiplayer.Battles;

/// <summary>How a round is won or lost, and who comes to fight in it, from its row of the content tables.</summary>
internal sealed record RoundRules(
    bool UserWinAllKill,
    bool UserWinLeaderKill,
    bool ComWinAllKill,
    bool ComWinLeaderKill,
    int LeaderIndex,
    IReadOnlyList<long> Spawns
)
{
    public const int SpawnPlaces = 6;

    /// <summary>Both sides are players: whoever loses every unit loses, and neither has a leader to lose.</summary>
    public static readonly RoundRules BetweenPlayers = new(true, false, true, false, -1, []);

    /// <summary>
    /// An event dungeon's one wave, as every client sets its battle: won by felling every enemy, or the boss where the
    /// stage says so, and lost only when every hero has fallen, whatever else the stage's row holds.
    /// </summary>
    public static RoundRules EventStage(TableRow stage) =>
        Read(stage) with
        {
            UserWinAllKill = true,
            ComWinAllKill = true,
            ComWinLeaderKill = false,
        };

    public static RoundRules Read(TableRow row) =>
        new(
            row.Bool("user_win_allkill"),
            row.Bool("user_win_kill_leader"),
            row.Bool("com_win_allkill"),
            row.Bool("com_win_kill_leader"),
            row.Int("leader_index"),
            [.. Enumerable.Range(0, SpawnPlaces).Select(place => row.Long($"spawn{place}_object_srl"))]
        );
}
