namespace Carom.Server.Multiplayer.Battles;

/// <summary>The rounds of a shared battle and its turn limit, for the mode and the dungeon that its room chose.</summary>
internal sealed record BattlePlan(IReadOnlyList<RoundRules> Rounds, int TurnLimit, TurnOutcome TurnOver)
{
    /// <summary>A fight between players has a limit of its own and no winner when the turns run out.</summary>
    private const int PlayersTurnLimit = 10;

    public static BattlePlan For(RequestContext context, BattleStart start) =>
        start.Mode switch
        {
            BattleStart.AdventMulti => Advent(context.Tables, start.BaseId),
            BattleStart.EventDungeonMulti => EventStage(context.Tables, start.BaseId),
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
        return new(rounds, dungeon.Int("turn_limit"), TurnOutcome.EnemyWins);
    }

    private static BattlePlan EventStage(GameTables tables, int stageId)
    {
        var stage = tables["PvEBaseInfo"]
            .FirstOrDefault(row => row.Int("pve_base_id") == stageId)
            .OrRefuse(ErrorCode.MalformedRequest);
        var outcome = stage.Int("turnover_win_team") == 0 ? TurnOutcome.PlayersWin : TurnOutcome.EnemyWins;
        return new([RoundRules.Read(stage)], stage.Int("turn_limit"), outcome);
    }
}

/// <summary>Who wins when the turns run out.</summary>
internal enum TurnOutcome
{
    EnemyWins,
    PlayersWin,
    Draw,
}
