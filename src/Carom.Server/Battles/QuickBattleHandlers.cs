namespace Carom.Server.Battles;

/// <summary>
/// Quick battles of a stage that the player has cleared: paid for at the start with tickets or crystals and the
/// action points of every play, won without being fought, and paid out play by play.
/// </summary>
internal static class QuickBattleHandlers
{
    private const int MostPlays = 10;

    [Handles("startUserAutoPVE")]
    private static Reply Start(
        RequestContext context,
        int baseId,
        [Range(1, MostPlays)] int playCount,
        bool byCrystal = false
    )
    {
        var stage = context.Tables.Get<StageCatalog>().Stage(baseId);
        Refuse.If(context.Player.Campaign.Find(baseId) is null, ErrorCode.StageNotCleared);
        var battle = StageBattleHandlers.BeginStage(context, stage, playCount);
        (battle.IsQuick, battle.Plays) = (true, playCount);
        return context
            .StartReply(battle)
            .With(context.PayQuickBattle(byCrystal, playCount))
            .With(new() { ["BATTLE_RESULT"] = 1 });
    }

    [Handles("userAutoPvEResult")]
    private static Reply Finish(RequestContext context, bool win, int baseId, [Range(1, MostPlays)] int playCount)
    {
        var battle = context.EndBattle(BattleKind.Stage, baseId);
        Refuse.Unless(battle.IsQuick && battle.Plays == playCount, ErrorCode.NoOpenBattle);
        if (!win)
            return context.ResultReply();

        var stage = context.Tables.Get<StageCatalog>().Stage(baseId);
        var pay = BattlePay.For(context.Tables, stage);
        var total = new BattlePay(pay.Silver * playCount, pay.AccountExp * playCount, pay.HeroExp * playCount);

        // Every play brings what one enemy at least carries, as a fought battle whose boxes were all picked up.
        var loot = Enumerable
            .Range(0, playCount)
            .SelectMany(_ => DropBoxes.Roll(context, stage, leaderCarries: true))
            .Select(box => box.ToReward());
        return context
            .PayVictory(battle, total)
            .With(new() { ["RANDOM_REWARD"] = context.Grant(loot).ToReply() })
            .With(context.ResultReply());
    }
}
