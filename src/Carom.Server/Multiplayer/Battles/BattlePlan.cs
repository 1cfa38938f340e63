namespace Carom.Server.Multiplayer.Battles;

/// <summary>
/// The rounds of a shared battle, its turn limit, and what the host pays for each team-mate it revives and how often
/// it may, for the mode and the dungeon that its room chose. The clients read the same terms (an advent dungeon's
/// row, an event dungeon's settings), so that the host's crystals agree with the save.
/// </summary>
internal sealed record BattlePlan(IReadOnlyList<RoundRules> Rounds, int TurnLimit, TurnOutcome TurnOver)
{
    private const string CostSetting = "EventMultiResurrectionCost";
    private const string LimitSetting = "EventMultiResurrectionLimits";

    public int RevivalCost { get; private init; }
    public int RevivalLimit { get; private init; }

    /// <summary>A fight between players has a limit of its own and no winner when the turns run out.</summary>
    private const int PlayersTurnLimit = 10;

    public static BattlePlan For(RequestContext context, BattleStart start) =>
        start.Mode switch
        {
            BattleStart.AdventMulti => Advent(context.Tables, start.BaseId),
            BattleStart.EventDungeonMulti => EventStage(context.Tables, start.BaseId) with
            {
                RevivalCost = context.Balance[CostSetting],
                RevivalLimit = context.Balance[LimitSetting],
            },
            BattleStart.Hassle => new([RoundRules.BetweenPlayers], PlayersTurnLimit, TurnOutcome.Draw),
            _ => throw new RefusalException(ErrorCode.MalformedRequest),
        };

    private static BattlePlan Advent(GameTables tables, int dungeonId)
    {
        var dungeon = tables["AdDungeonInfo"]
            .FirstOrDefault(row => row.Int("ad_dungeon_id") == dungeonId)
            .OrRefuse(ErrorCode.MalformedRequest);
        RoundRules[] rounds =
        [
            .. tables["AdDungeonRoundInfo"]
                .Where(row => row.Int("ad_dungeon_id") == dungeonId)
                .OrderBy(row => row.Int("round_index"))
                .Select(RoundRules.Read),
        ];
        Refuse.If(rounds.Length == 0, ErrorCode.MalformedRequest);
        return new(rounds, dungeon.Int("turn_limit"), TurnOutcome.EnemyWins)
        {
            RevivalCost = dungeon.Int("revival_cost"),
            RevivalLimit = dungeon.Int("max_revival_count"),
        };
    }

    private static BattlePlan EventStage(GameTables tables, int stageId)
    {
        var stage = tables["PvEBaseInfo"]
            .FirstOrDefault(row => row.Int("pve_base_id") == stageId)
            .OrRefuse(ErrorCode.MalformedRequest);
        var outcome = stage.Int("turnover_win_team") == 0 ? TurnOutcome.PlayersWin : TurnOutcome.EnemyWins;
        return new([RoundRules.EventStage(stage)], stage.Int("turn_limit"), outcome);
    }
}
