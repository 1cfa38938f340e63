/*
 * Start charges the action points of the player's next stage and opens a battle under the event
 * serial; Finish closes it, pays a win and moves the progress flag on. The open battle does not
 * hold the stage's index, so both requests derive it from that flag through NextStage. A loss
 * leaves the flag alone, so the same stage comes next.
 */
namespace Carom.Server.Battles;

/// <summary>The battles of event areas, each won once and in order. An area's event serial is its id.</summary>
internal static class EventAreaBattleHandlers
{
    /// <summary>The flag that holds the index of the last stage cleared; its type is the event serial.</summary>
    private const int ProgressFlag = 3001000;

    [Handles("startUserEventArea")]
    private static Reply Start(RequestContext context, int eventSrl, int eventAreaID)
    {
        Refuse.Unless(eventSrl == eventAreaID, ErrorCode.MalformedRequest);
        Refuse.Unless(EventAreaSchedule.Running(context)?.Area == eventSrl, ErrorCode.EntryClosed);
        var ap = NextStage(context, eventSrl).Int("ap");
        return context.StartReply(
            context.BeginBattle(BattleKind.EventArea, eventSrl, ap, ActiveUnitSceneInfo.ACTIVE_UNIT_EVENT_AREA)
        );
    }

    [Handles("userEventAreaResult")]
    private static Reply Finish(RequestContext context, bool win, int eventSrl, int turn = 1)
    {
        var battle = context.EndBattle(BattleKind.EventArea, eventSrl);
        if (!win)
            return context.ResultReply();

        // Read before the flag moves: afterwards NextStage would give the following stage, or
        // refuse the win of the last one.
        var stage = NextStage(context, eventSrl);
        context.RefuseUnplayed(battle, stage, turn);
        context.Player.Flags.Set(ProgressFlag, stage.Int("area_index"), context.Now, type: eventSrl);
        var reply = context.PayVictory(battle, BattlePay.For(context.Tables, stage));
        reply["RANDOM_REWARD"] = context.Grant(Reward.Read(stage, "stage_clear_reward")).ToReply();
        return reply.With(context.ResultReply());
    }

    private static TableRow NextStage(RequestContext context, int area)
    {
        // Without a flag the sum is null, which gives index 0; a flag of 2 gives 3.
        var index = context.Player.Flags.Find(ProgressFlag, area)?.Value + 1 ?? 0;
        return context
            .Tables["EventAreaInfo"]
            .FirstOrDefault(row => row.Int("eventarea_id") == area && row.Int("area_index") == index)
            .OrRefuse(index == 0 ? ErrorCode.MalformedRequest : ErrorCode.StageAlreadyCleared);
    }
}
