namespace Carom.Server.Battles;

/// <summary>The battles of the ancient dungeons, whose stages are fought in order.</summary>
internal static class DungeonBattleHandlers
{
    private const int PositionsPerDungeon = 100;
    private const int AllCleared = 0;
    private const int NoReward = -1;

    [Handles("startUserDungeon")]
    private static Reply Start(RequestContext context, int dungeonId, int dungeonStage)
    {
        var (stage, progress) = (StageOf(context, dungeonId, dungeonStage), context.Player.Dungeons);
        var next = IsCleared(progress, dungeonId) ? progress.ReplayPosition : progress.Position;
        var position = PositionOf(dungeonId, dungeonStage);
        var isAtGate = dungeonStage == 1 && next == PositionOf(dungeonId, 0);
        Refuse.Unless(next == position || isAtGate, ErrorCode.StageLocked);

        var battle = context.BeginBattle(
            BattleKind.Dungeon,
            position,
            stage.Int("ap"),
            ActiveUnitSceneInfo.ACTIVE_UNIT_DUNGEON
        );
        return context.StartReply(battle);
    }

    [Handles("userDungeonResult")]
    private static Reply Finish(RequestContext context, int dungeonId, int dungeonStage, bool win)
    {
        var stage = StageOf(context, dungeonId, dungeonStage);
        var battle = context.EndBattle(BattleKind.Dungeon, PositionOf(dungeonId, dungeonStage));
        if (!win)
            return context.ResultReply();

        var pay = BattlePay.For(context.Tables, stage) with
        {
            Silver = stage.Int("reward_money"),
            AccountExp = stage.Int("reward_exp"),
        };
        var reply = context.PayVictory(battle, pay);
        return reply
            .With(GrantLoot(context, stage))
            .With(Advance(context, dungeonId, dungeonStage))
            .With(context.ResultReply());
    }

    private static int PositionOf(int dungeon, int stage) => dungeon * PositionsPerDungeon + stage;

    private static bool IsCleared(DungeonProgress progress, int dungeon) =>
        progress.Position == AllCleared || dungeon < progress.Position / PositionsPerDungeon;

    private static TableRow? FindStage(RequestContext context, int dungeon, int stage) =>
        context
            .Tables["DungeonStageInfo"]
            .FirstOrDefault(row => row.Int("dungeon_id") == dungeon && row.Int("stage_index") == stage);

    private static TableRow StageOf(RequestContext context, int dungeon, int stage) =>
        FindStage(context, dungeon, stage).OrRefuse(ErrorCode.MalformedRequest);

    /// <summary>One of the stage's prizes. The section can hand over gear, heroes and items; anything else is sent as a gift.</summary>
    private static Reply GrantLoot(RequestContext context, TableRow stage)
    {
        var odds = context.Tables["DungeonOdds"];
        var drawn = context.Random.Draw(odds) ?? odds[0];
        var prize = Reward.Read(stage, drawn["reward"]) ?? Reward.Read(stage, odds[0]["reward"])!;
        var section = new Reply
        {
            ["DUNGEON_REWARD"] = new[]
            {
                new Reply
                {
                    ["TYPE"] = prize.Type,
                    ["VALUE"] = prize.Value,
                    ["COUNT"] = prize.Count,
                },
            },
        };
        if (prize.Type is GiftType.WEAPON or GiftType.CHARACTER or GiftType.ITEM)
        {
            var receipt = context.Grant(prize);
            section["WEAPON"] = receipt.Weapons.ConvertAll(Records.Weapon);
            section["NEWCHAR"] = receipt.Characters.ConvertAll(hero => Records.Character(context.Player, hero));
            section["ITEM"] = receipt.Entries.FindAll(entry => entry.ContainsKey("ITEM"));
        }
        else
            context.Player.Mailbox.Send(context, prize, "Found in an ancient dungeon");
        return new() { ["DUNGEON_REWARD_RESULT"] = section };
    }

    private static Reply Advance(RequestContext context, int dungeon, int stage)
    {
        var progress = context.Player.Dungeons;
        var isReplay = IsCleared(progress, dungeon);
        var isLastStage = FindStage(context, dungeon, stage + 1) is null;
        if (isReplay)
            progress.ReplayPosition = isLastStage ? 0 : PositionOf(dungeon, stage + 1);
        else if (!isLastStage)
            progress.Position = PositionOf(dungeon, stage + 1);
        else
            progress.Position = FindStage(context, dungeon + 1, 1) is null ? AllCleared : PositionOf(dungeon + 1, 0);

        if (progress.LastPlayed.GameDay() != context.Today)
            progress.ClearedThatDay = 0;
        progress.LastPlayed = context.Now;
        var prize = isLastStage ? MarkCleared(context, dungeon) : null;

        // The client selects the position that it is sent, so it gets only the one that moved.
        var reply = Records.Dungeons(progress, context.Today);
        reply.Remove(isReplay ? "DUNGEON_PROGRESS" : "CLR_DUNGEON_PROGRESS");
        return reply.With(
            new()
            {
                ["CLEAR_DUNGEON"] = isLastStage,
                ["TRYCLEAR"] = isReplay,
                ["CLEAR_DUNGEON_REWARD_TYPE"] = (int?)prize?.Type ?? NoReward,
                ["CLEAR_DUNGEON_REWARD_VALUE"] = prize?.Value ?? NoReward,
            }
        );
    }

    /// <returns>The month's prize for the dungeon, if this clear won it.</returns>
    private static Reward? MarkCleared(RequestContext context, int dungeon)
    {
        var (progress, bit) = (context.Player.Dungeons, 1u << (dungeon - 1));
        var isFirst = (progress.Cleared & bit) == 0;
        progress.Cleared |= bit;
        progress.ClearedThatDay |= bit;

        var set = context.Balance[$"dungeon_first_clear_reward_set_{context.Today.Month}"];
        var row = context
            .Tables["DungeonFirstReward"]
            .FirstOrDefault(row => row.Int("set_id") == set && row.Int("dungeon_id") == dungeon);
        if (!isFirst || row is null || Reward.Read(row, "first_reward") is not { } prize)
            return null;
        context.Player.Mailbox.Send(context, prize, "For conquering an ancient dungeon");
        return prize;
    }
}
