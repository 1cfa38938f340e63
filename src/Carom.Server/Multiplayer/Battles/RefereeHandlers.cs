using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

/// <summary>The messages of a shared battle. A message from a player who is not in the battle is refused.</summary>
internal static class RefereeHandlers
{
    /// <summary>The emotions that a player can show, numbered from 0.</summary>
    public const int Emotions = 9;

    [HandlesPacket(SharedBattle.ReadyGame)]
    [HandlesPacket(SharedBattle.ActionReady)]
    [HandlesPacket(SharedBattle.ActionEnd)]
    [HandlesPacket(SharedBattle.EarlyActionEnd)]
    [HandlesPacket(SharedBattle.LateActionEnd)]
    [HandlesPacket(SharedBattle.UltimateDone)]
    [HandlesPacket(SharedBattle.RevivalReady)]
    private static void Barrier(RequestContext context, Connection sender, BsonDocument packet)
    {
        // A client whose line broke on the result screen comes back asking for the battle; once the battle has been
        // given back to the room, the room is its way on, as the answer to its close would have been. Refused, it
        // stood on that screen with nothing left to tap.
        if (packet.Type() == SharedBattle.ReadyGame && RoomWaitsFor(context, sender))
        {
            var back = Packets.New("resBackToRoom");
            context.AfterCommit(() => sender.Send(back));
            return;
        }
        var (battle, seat) = Referee.Of(context, sender);
        battle.Arrive(context, seat, packet.Type(), packet);
    }

    [HandlesPacket("reqSelectCharacter")]
    private static void Select(RequestContext context, Connection sender, BsonDocument packet) =>
        Relay(context, sender, packet, "resSelectCharacter");

    [HandlesPacket("reqBroadcastOnGuideLine")]
    private static void AimStarts(RequestContext context, Connection sender, BsonDocument packet) =>
        Relay(context, sender, packet, "resOnGuideLine");

    [HandlesPacket("reqBroadcastGuideLine")]
    private static void Aims(RequestContext context, Connection sender, BsonDocument packet) =>
        Relay(context, sender, packet, "resGuideLine");

    [HandlesPacket("reqBroadcastOffGuideLine")]
    private static void AimEnds(RequestContext context, Connection sender, BsonDocument packet) =>
        Relay(context, sender, packet, "resOffGuideLine");

    [HandlesPacket("reqReserveAction")]
    private static void Reserve(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        battle.Reserve(context.Now, seat, packet);
    }

    [HandlesPacket("reqActionBegin")]
    private static void Begin(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        battle.Begin(seat, packet);
    }

    [HandlesPacket("reqTurnEnd")]
    private static void TurnEnd(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        battle.EndTurn(seat);
    }

    /// <summary>Before the fight a player moves its own units between start places; the others see it.</summary>
    [HandlesPacket("reqChangeSpawnSlot")]
    private static void SpawnSlot(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        List<(long Serial, (long X, long Y) Place)> moves = [];
        foreach (int pair in (int[])[1, 2])
        {
            if (
                !long.TryParse(packet.Text($"characterSrl_{pair}"), out long serial)
                || serial != 0 && !seat.Owns(serial)
            )
                return;
            if (serial == 0)
                continue;
            if (Coordinate(packet, $"pos_{pair}X") is not { } x || Coordinate(packet, $"pos_{pair}Y") is not { } y)
                return;
            moves.Add((serial, (x, y)));
        }
        if (battle.Current is not null || moves.Count == 0 || !battle.TakePlaces(moves))
            return;
        battle.Pass(seat, packet, "resChangeSpawnSlot");
    }

    private static long? Coordinate(BsonDocument packet, string key) =>
        packet.GetValue(key, BsonNull.Value) switch
        {
            BsonInt64 value => value.Value,
            BsonInt32 value => value.Value,
            _ => null,
        };

    [HandlesPacket("reqUltimateSkillTryActivate")]
    private static void Ultimate(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        double? delay = packet.GetValue("delayTimeout", BsonNull.Value) is { IsNumeric: true } number
            ? number.ToDouble()
            : null;
        if (long.TryParse(packet.Text("characterSrl"), out long serial))
            battle.Ultimate(context.Now, seat, serial, delay);
    }

    [HandlesPacket("reqSkipBossEffect")]
    private static void SkipBoss(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        battle.SkipBoss(seat);
    }

    [HandlesPacket("reqSkipUltimateskillEffect")]
    private static void SkipCutIn(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        battle.SkipCutIn(seat);
    }

    [HandlesPacket("reqRevivalGameBegin")]
    private static void RevivalBegins(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        battle.RevivalBegins(seat);
    }

    [HandlesPacket("reqRevivalGame")]
    private static void RevivalBought(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        battle.RevivalBought(context, seat);
    }

    [HandlesPacket("reqRevivalGameCancel")]
    [HandlesPacket("reqUpdateUserSlot")]
    private static void Noted(RequestContext context, Connection sender, BsonDocument packet) =>
        Referee.Of(context, sender);

    [HandlesPacket("reqRoundEnd")]
    private static void RoundEnd(RequestContext context, Connection sender, BsonDocument packet) =>
        Referee.Of(context, sender).Battle.EndRound(packet);

    [HandlesPacket("reqGameEnd")]
    private static void GameEnd(RequestContext context, Connection sender, BsonDocument packet) =>
        Referee.Of(context, sender).Battle.EndGame();

    [HandlesPacket("reqBackToRoom")]
    private static void BackToRoom(RequestContext context, Connection sender, BsonDocument packet)
    {
        // The first player back gives the room back and ends the battle; the others follow into the waiting room.
        if (RoomWaitsFor(context, sender))
        {
            var answer = Packets.New("resBackToRoom");
            context.AfterCommit(() => sender.Send(answer));
            return;
        }
        var (battle, seat) = Referee.Of(context, sender);
        battle.BackToRoom(context, seat);
    }

    /// <summary>Whether the sender's battle has been given back to its room, which waits with the sender in it.</summary>
    private static bool RoomWaitsFor(RequestContext context, Connection sender) =>
        sender.Seat is { Kind: ChannelKind.MultiPlay } place
        && context.Hub.Battles.Find(place.Room) is null
        && Referee.WaitsAgain(context, place.Room, place.Gsn);

    /// <summary>An emotion that no picker offers is dropped, as is one from a player who is not in the battle.</summary>
    [HandlesPacket("reqChatEmotion")]
    private static void Emotion(RequestContext context, Connection sender, BsonDocument packet)
    {
        var (battle, seat) = Referee.Of(context, sender);
        if (packet.GetValue("emotionNum", BsonNull.Value) is not BsonInt32 { Value: >= 0 and < Emotions } number)
            return;
        battle.Tell(Packets.New("resChatEmotion").Add("gsn", seat.Gsn).Add("emotionNum", number.Value));
    }

    private static void Relay(RequestContext context, Connection sender, BsonDocument packet, string answer)
    {
        var (battle, seat) = Referee.Of(context, sender);
        battle.Relay(seat, packet, answer);
    }
}
