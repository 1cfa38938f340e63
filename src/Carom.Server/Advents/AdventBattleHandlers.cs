namespace Carom.Server.Advents;

/// <summary>
/// The battles of offered dungeons fought alone: the start checks the offer and charges its AP, and a win pays the
/// stage, the stars of an advent dungeon and the rewards of an event dungeon.
/// </summary>
internal static partial class AdventBattleHandlers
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
        int resurrection = 0
    )
    {
        var claim = new SharedClaim(win, Math.Max(resultgrade, 0), score, dropBoxInfo, MissionDone: true);
        if (Together(context, eventsrl, baseId, advent: true, claim) is { } shared)
            return shared;
        var (offer, battle) = Finish(context, eventsrl, baseId, advent: true);
        if (!win)
            return context.ResultReply();

        var stage = AdventOffers.StageOf(context.Tables, offer);
        context.RefuseUnplayed(battle, stage, turn, resurrection, resultgrade);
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
        var claim = new SharedClaim(win, 0, 0, dropBoxInfo, missioncomplete == 1);
        if (Together(context, eventsrl, baseId, advent: false, claim) is { } shared)
            return shared;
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

    /// <summary>The start of an offer played together, which its room decides: who may enter it and who pays.</summary>
    static partial void StartTogether(RequestContext context, AdventOffer offer, ref Reply? reply);

    /// <summary>The result of an offer played together, which its battle's referee decides.</summary>
    static partial void FinishTogether(RequestContext context, AdventOffer offer, SharedClaim claim, ref Reply? reply);

    /// <summary>What a player's result of a battle played together says of it.</summary>
    private sealed record SharedClaim(bool Win, int Grade, int Score, DropBoxReport? Boxes, bool MissionDone);

    private static Reply Start(RequestContext context, long serial, int baseId, bool advent)
    {
        // The advent dungeon's own start has no feature lock: the hunting event's region button opens its screen
        // for any player. Its rooms keep theirs, as the room list shows.
        if (!advent)
            context.RefuseLocked(FeatureLocks.EventDungeon);
        var offer = AdventOffers.Open(context, serial, baseId);
        Refuse.Unless(offer.IsAdvent == advent, ErrorCode.NotTheOffersStage);
        if (offer.Kind is AdventKind.AdventMulti or AdventKind.EventMulti)
        {
            Reply? together = null;
            StartTogether(context, offer, ref together);
            return together ?? throw new RefusalException(ErrorCode.NotTheOffersStage);
        }
        var battle = context.BeginBattle(
            BattleKind.Advent,
            baseId,
            offer.Row.Int("ap"),
            ActiveUnitSceneInfo.ACTIVE_UNIT_ADVENT,
            gameMode: offer.GameMode
        );
        battle.Serial = serial;
        return context.StartReply(battle);
    }

    /// <summary>The reply to the result of an offer played together, or null for one played alone.</summary>
    private static Reply? Together(RequestContext context, long serial, int baseId, bool advent, SharedClaim claim)
    {
        var offer = AdventOffers.Find(context.Tables, serial);
        if (offer is not { Kind: AdventKind.AdventMulti or AdventKind.EventMulti } || offer.IsAdvent != advent)
            return null;
        Refuse.Unless(offer.BaseId == baseId, ErrorCode.NotTheOffersStage);
        Reply? reply = null;
        FinishTogether(context, offer, claim, ref reply);
        return reply ?? throw new RefusalException(ErrorCode.NoOpenBattle);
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
        var offer = AdventOffers.Find(context.Tables, serial);
        Refuse.If(offer is null || offer.IsAdvent != advent, ErrorCode.NoOpenBattle);
        return (offer, battle);
    }
}
