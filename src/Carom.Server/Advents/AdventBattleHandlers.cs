namespace Carom.Server.Advents;

/// <summary>
/// The battles of offered dungeons fought alone: the start checks the offer and charges its AP, and a win pays the
/// stage, the stars of an advent dungeon and the rewards of an event dungeon.
/// </summary>
internal static class AdventBattleHandlers
{
    private const int PaidByMission = 1;

    [Handles("startUserAdventDungeon")]
    private static Reply StartAdvent(RequestContext context, long eventsrl, int baseId) =>
        Start(context, eventsrl, baseId, advent: true);

    [Handles("startUserEventDungeon")]
    private static Reply StartEvent(RequestContext context, long eventsrl, int baseId) =>
        Start(context, eventsrl, baseId, advent: false);

    [Handles("userAdventResult")]
    private static Reply FinishAdvent(
        RequestContext context,
        bool win,
        long eventsrl,
        int baseId,
        int score,
        [Range(StageCatalog.NoGrade, StageCatalog.TopGrade)] int resultgrade,
        DropBoxReport? dropBoxInfo = null,
        int turn = 1,
        int nResurrection = 0
    )
    {
        var (offer, battle) = Finish(context, eventsrl, baseId, advent: true);
        if (!win)
            return context.ResultReply();

        var stage = AdventOffers.StageOf(context.Tables, offer);
        context.RefuseUnplayed(battle, stage, turn, nResurrection, resultgrade);
        return context
            .PayVictory(battle, BattlePay.For(context.Tables, stage))
            .With(DropBoxes.Open(context, battle, dropBoxInfo))
            .With(AdventPay.Stars(context, offer, Math.Max(resultgrade, 0), score))
            .With(AdventPay.Once(context, offer))
            .With(context.ResultReply());
    }

    [Handles("userEventDungeonResult")]
    private static Reply FinishEvent(
        RequestContext context,
        bool win,
        long eventsrl,
        int baseId,
        DropBoxReport? dropBoxInfo = null,
        int turn = 1,
        int missioncomplete = 0
    )
    {
        var (offer, battle) = Finish(context, eventsrl, baseId, advent: false);
        if (!win)
            return context.ResultReply();

        var stage = AdventOffers.StageOf(context.Tables, offer);
        context.RefuseUnplayed(battle, stage, turn);
        var paysRewards = offer.Row.Int("reward_style") != PaidByMission || missioncomplete == 1;
        return context
            .PayVictory(battle, BattlePay.For(context.Tables, stage))
            .With(DropBoxes.Open(context, battle, dropBoxInfo))
            .With(paysRewards ? AdventPay.MainRewards(context, offer) : [])
            .With(AdventPay.Once(context, offer))
            .With(context.ResultReply());
    }

    private static Reply Start(RequestContext context, long serial, int baseId, bool advent)
    {
        var offer = AdventOffers.Open(context, serial, baseId);
        Refuse.Unless(
            offer.Kind == (advent ? AdventKind.AdventSingle : AdventKind.EventSingle),
            ErrorCode.NotTheOffersStage
        );
        var battle = context.BeginBattle(
            BattleKind.Advent,
            baseId,
            offer.Row.Int("ap"),
            ActiveUnitSceneInfo.ACTIVE_UNIT_ADVENT
        );
        battle.Serial = serial;
        return context.StartReply(battle);
    }

    private static (AdventOffer Offer, OpenBattle Battle) Finish(
        RequestContext context,
        long serial,
        int baseId,
        bool advent
    )
    {
        var battle = context.EndBattle(BattleKind.Advent, baseId);
        Refuse.Unless(battle.Serial == serial, ErrorCode.NoOpenBattle);
        var offer = AdventOffers.All(context.Tables).FirstOrDefault(offer => offer.Serial == serial);
        Refuse.If(offer is null || offer.IsAdvent != advent, ErrorCode.NoOpenBattle);
        return (offer, battle);
    }
}
