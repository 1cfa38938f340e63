using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>The one writer of each room message that describes the room or its members.</summary>
internal static class RoomRecords
{
    /// <summary>A hero as the room shows it to everyone, runes included, with its owner and pick slot.</summary>
    public static BsonDocument PickedHero(long owner, RoomMember.Pick pick, int slot) =>
        new BsonDocument { ["GSN"] = owner, ["slot"] = slot }.AddRange(pick.Record);

    public static BsonDocument HeroRecord(Player owner, OwnedCharacter hero) =>
        BsonDocument.Parse(Records.ForeignCharacter(owner, hero).ToJson());

    /// <summary>"resRoomInfo": the settings, the members with their ready marks, and every pick.</summary>
    public static BsonDocument RoomInfo(Room room, Language language)
    {
        var users = new BsonDocument();
        foreach (var member in room.Members.Values)
            users[$"{member.Slot}"] = new BsonDocument
            {
                ["gsn"] = member.Gsn,
                ["name"] = member.Name,
                ["userSlot"] = member.Slot,
                ["isSynced"] = member.Ready,
            };
        var characters = new BsonArray(
            room.Members.Values.SelectMany(member =>
                member.Picks.Select(pick => PickedHero(member.Gsn, pick.Value, pick.Key))
            )
        );
        return Settings(Packets.New("resRoomInfo"), room, language)
            .Add("status", room.Status)
            .Add("eventSrl", $"{room.EventSrl}")
            .Add("users", users)
            .Add("characters", characters);
    }

    public static BsonDocument Settings(BsonDocument packet, Room room, Language language) =>
        packet
            .Add("capacity", room.Capacity)
            .Add("roomid", room.Id)
            .Add("password", room.Password)
            .Add("titletext", room.TitleIn(language))
            .Add("limitlevel", room.LimitLevel);

    /// <summary>An entry of the lobby's room list, as JSON text. A locked room says only that it is locked.</summary>
    public static string ListEntry(RequestContext context, Room room, Language language)
    {
        var host = room.Members.GetValueOrDefault(0);
        var hostPlayer = host is null ? null : context.Store.FindPlayer(host.Gsn);
        var entry = new Reply
        {
            ["status"] = room.Status,
            ["roomID"] = room.Id,
            // Anyone may read the list, so a password stays with the room: the list says 1 for a locked room.
            ["password"] = room.IsLocked ? 1 : 0,
            ["server_id"] = "local",
            ["address"] = context.Hub.Address,
            ["titletext"] = room.TitleIn(language),
            ["limitlevel"] = room.LimitLevel,
            ["hostGsn"] = host?.Gsn ?? 0,
            ["hostName"] = host?.Name ?? "",
            ["hostUserTeamPower"] = host is null || hostPlayer is null ? 0 : HostPower(context, host, hostPlayer),
            ["userCount"] = room.Members.Count,
            ["capacity"] = room.Capacity,
            ["baseID"] = room.BaseId,
            ["dungeon_type"] = room.Mode == RoomModes.EventMulti ? RoomModes.EventMultiType : RoomModes.AdventMultiType,
            ["eventSrl"] = room.EventSrl,
        };
        if (hostPlayer?.Team(0).FirstOrDefault() is { } leader)
            entry["hostMainCharacter"] = Records.ForeignCharacter(hostPlayer, leader);
        return entry.ToJson();
    }

    /// <summary>
    /// The power of the heroes that the host brings into the room, which the room shows beside the host: not the
    /// account's strongest team, which a room of three never fields.
    /// </summary>
    public static int HostPower(RequestContext context, RoomMember host, Player player) =>
        context.PowerOf(
            player,
            host.Picks.Values.Select(pick => player.Roster.Characters.Find(hero => hero.Serial == pick.Serial))
                .OfType<OwnedCharacter>()
        );
}
