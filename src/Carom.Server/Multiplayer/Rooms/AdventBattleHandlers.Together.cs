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
        var battle = context.BeginBattle(BattleKind.Advent, offer.BaseId, ap, ActiveUnitSceneInfo.ACTIVE_UNIT_ADVENT);
        battle.Serial = offer.Serial;
        reply = context.StartReply(battle);
    }
}
