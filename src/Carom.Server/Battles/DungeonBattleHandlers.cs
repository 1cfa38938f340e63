using Carom.Server.Weapons;

namespace Carom.Server.Battles;

/// <summary>The battles of the ancient dungeons, whose stages are fought in order.</summary>
internal static class DungeonBattleHandlers
{
    private const int NoReward = -1;

    /// <summary>A normal battle, or with <paramref name="isAuto"/> a quick battle of a conquered dungeon, paid here.</summary>
    [Handles("startUserDungeon")]
    private static Reply Start(
        RequestContext context,
        [Range(1, DungeonProgress.MostDungeons)] int dungeonId,
        int dungeonStage,
        bool isAuto = false,
        bool byCrystal = false
    )
    {
        context.RefuseLocked(FeatureLocks.AncientDungeon);
        if (context.TurnDungeonDay())
            return AncientDungeonHandlers.DayIsOver();
        var (stage, progress) = (context.DungeonStage(dungeonId, dungeonStage), context.Dungeons);
        var isReplay = progress.IsCleared(dungeonId);
        var next = isReplay ? progress.ReplayPosition : progress.Position;
        var position = PositionOf(dungeonId, dungeonStage);
        var isAtGate = dungeonStage == 1 && next == PositionOf(dungeonId, 0);
        Refuse.Unless(next == position || isAtGate, ErrorCode.StageLocked);
        Refuse.If(!isReplay && progress.IsReplaying, ErrorCode.DungeonBusy);
        Refuse.If(isAuto && !isReplay, ErrorCode.NoQuickBattle);

        var ap = isReplay && context.IsVipOn ? 0 : stage.Int("ap");
        var battle = context.BeginBattle(BattleKind.Dungeon, position, ap, ActiveUnitSceneInfo.ACTIVE_UNIT_DUNGEON);
        battle.IsQuick = isAuto;
        var reply = context.StartReply(battle);
        return isAuto ? reply.With(context.PayQuickBattle(byCrystal)) : reply;
    }

    /// <summary>Without <paramref name="win"/> the result of a quick battle, which is always won.</summary>
    [Handles("userDungeonResult")]
    private static Reply Finish(RequestContext context, int dungeonId, int dungeonStage, bool? win = null, int turn = 1)
    {
        var stage = context.DungeonStage(dungeonId, dungeonStage);
        var battle = context.EndBattle(BattleKind.Dungeon, PositionOf(dungeonId, dungeonStage));
        Refuse.Unless(battle.IsQuick == win is null, ErrorCode.NoOpenBattle);
        if (win == false)
            return context.ResultReply();
        if (win == true)
            context.RefuseUnplayed(battle, stage, turn);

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

    private static int PositionOf(int dungeon, int stage) => DungeonProgress.PositionOf(dungeon, stage);

    /// <summary>One of the stage's prizes. The section can hand over gear, heroes and items; anything else is sent as a gift.</summary>
    private static Reply GrantLoot(RequestContext context, TableRow stage)
    {
        var prize = LootOf(context, stage);
        var section = new Reply { ["DUNGEON_REWARD"] = new[] { Records.Reward(prize) } };
        if (prize.Type is GiftType.WEAPON or GiftType.CHARACTER or GiftType.ITEM)
        {
            var receipt = context.Grant(prize);
            section["WEAPON"] = receipt.Weapons.ConvertAll(Records.Weapon);
            section["NEWCHAR"] = receipt.Characters.ConvertAll(hero => Records.Character(context.Player, hero));
            section["ITEM"] = receipt.Entries.FindAll(entry => entry.ContainsKey("ITEM"));
        }
        else
            context.Player.Mailbox.SendSaying(context, prize, "GIFT_ANCIENT_FIND");
        return new() { ["DUNGEON_REWARD_RESULT"] = section };
    }

    /// <summary>
    /// Draws one of the stage's prizes. A weapon prize is any weapon of the stage's random weapon rule, which the
    /// where-to-obtain guide names the dungeon for; the weapons that the stage's list shows are a few of those.
    /// </summary>
    public static Reward LootOf(RequestContext context, TableRow stage)
    {
        var odds = context.Tables["DungeonOdds"];
        var drawn = context.Random.Draw(odds) ?? odds[0];
        var prize = Reward.Read(stage, drawn["reward"]) ?? Reward.Read(stage, odds[0]["reward"])!;
        if (prize.Type != GiftType.WEAPON)
            return prize;
        var weapons = context.Tables.Get<WeaponCatalog>().OfRule(stage.Int("getrandomreward_id"));
        return weapons is [] ? prize : prize with { Value = weapons[context.Random.Next(weapons.Count)] };
    }

    private static Reply Advance(RequestContext context, int dungeon, int stage)
    {
        var progress = context.Dungeons;
        var isReplay = progress.IsCleared(dungeon);
        var isLastStage = context.FindDungeonStage(dungeon, stage + 1) is null;
        if (isReplay)
            progress.ReplayPosition = isLastStage ? 0 : PositionOf(dungeon, stage + 1);
        else if (!isLastStage)
            progress.Position = PositionOf(dungeon, stage + 1);
        else
            progress.Position = context.FindDungeonStage(dungeon + 1, 1) is null
                ? DungeonProgress.AllCleared
                : PositionOf(dungeon + 1, 0);

        context.TurnDungeonDay();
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
        var (progress, bit) = (context.Dungeons, DungeonProgress.BitOf(dungeon));
        var isFirst = (progress.Cleared & bit) == 0;
        progress.Cleared |= bit;
        progress.ClearedThatDay |= bit;

        var set = context.Balance[$"dungeon_first_clear_reward_set_{context.Today.Month}"];
        var row = context
            .Tables["DungeonFirstReward"]
            .FirstOrDefault(row => row.Int("set_id") == set && row.Int("dungeon_id") == dungeon);
        if (!isFirst || row is null || Reward.Read(row, "first_reward") is not { } prize)
            return null;
        context.Player.Mailbox.SendSaying(context, prize, "GIFT_ANCIENT_CONQUEST");
        return prize;
    }
}
