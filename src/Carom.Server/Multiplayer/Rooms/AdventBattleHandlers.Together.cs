using Carom.Server.Multiplayer.Battles;
using Carom.Server.Multiplayer.Rooms;

namespace Carom.Server.Advents;

internal static partial class AdventBattleHandlers
{
    /// <summary>
    /// Only a member of a room that is setting off for this offer starts it, and only the room's host pays: the room
    /// says who is host, whatever the form claims.
    /// </summary>
    static partial void StartTogether(RequestContext context, AdventOffer offer, ref Reply? reply)
    {
        var gsn = context.Player.Gsn;
        var room = context.Hub.Rooms.Of(gsn).OrRefuse(ErrorCode.RoomNotMember);
        Refuse.Unless(room.Status == Room.Playing && room.EventSrl == offer.Serial, ErrorCode.RoomNotMember);
        var ap = room.Host.Gsn == gsn ? offer.Row.Int("ap_multi") : 0;
        var battle = context.BeginBattle(
            BattleKind.Advent,
            offer.BaseId,
            ap,
            ActiveUnitSceneInfo.ACTIVE_UNIT_ADVENT,
            gameMode: offer.GameMode
        );
        battle.Serial = offer.Serial;
        // The heroes this player picked in the room fight, not the whole team: only they earn the experience.
        var picks = room.Member(gsn)!.Picks.Values;
        battle.Heroes.Clear();
        battle.Heroes.AddRange(picks.Select(pick => pick.Serial));
        reply = context.StartReply(battle);
    }

    /// <summary>
    /// The result of an offer played together. The referee, not the client, says who won; a win pays each player as a
    /// win alone would, and the room's host the offer's host reward besides. A battle's result is taken once.
    /// </summary>
    static partial void FinishTogether(RequestContext context, AdventOffer offer, SharedClaim claim, ref Reply? reply)
    {
        var battle = context.EndBattle(BattleKind.Advent, offer.BaseId);
        Refuse.Unless(battle.Serial == offer.Serial, ErrorCode.NoOpenBattle);
        var outcome = context.Hub.Battles.TakeOutcome(context.Player.Gsn);
        Refuse.Unless(outcome is not null && outcome.EventSrl == offer.Serial, ErrorCode.NoSharedOutcome);
        if (!claim.Win || outcome.Winner != TeamSide.UserTeam)
        {
            reply = context.ResultReply();
            return;
        }
        var stage = AdventOffers.StageOf(context.Tables, offer);
        reply = context.PayVictory(battle, BattlePay.For(context.Tables, stage));
        var paysRewards = offer.Row.Int("reward_style") != PaidByMission || claim.MissionDone;
        reply = reply.With(DropBoxes.Open(context, battle, claim.Boxes));
        // The grade is held to what the referee's turn and revivals could earn, as a win alone is; refused, the
        // outcome, which is taken once, would be lost with the win.
        var grade = Math.Min(claim.Grade, context.MostGrade(stage, outcome.Turn, outcome.Revivals));
        reply = offer.IsAdvent
            ? reply.With(AdventPay.Stars(context, offer, grade, claim.Score))
            : reply.With(paysRewards ? AdventPay.MainRewards(context, offer) : []);
        if (outcome.IsHost)
            reply = reply.With(AdventPay.HostReward(context, offer));
        reply = reply.With(AdventPay.Once(context, offer)).With(context.ResultReply());
    }
}
