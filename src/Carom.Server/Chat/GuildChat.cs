using System.Text.Json;
using MongoDB.Bson;

namespace Carom.Server.Chat;

/// <summary>
/// The guild's chat room. The guild's own handlers call <see cref="Joined"/> when an account becomes a member (founding,
/// an accepted request, an open guild) and <see cref="Left"/> when it stops being one (leaving, expulsion, dissolution).
/// </summary>
internal static class GuildChat
{
    private const string GuildLine = "3";
    private const string GuildNotice = "4";
    private const string MemberJoined = "0";

    /// <summary>Seats the account in the guild's room and, when announced, tells the room who came.</summary>
    public static void Joined(RequestContext context, Player player, long guild, bool announced = true)
    {
        player.State<GuildChatSeat>().Guild = guild;
        if (!announced)
            return;
        var name = player.Profile.Name;
        var entry = new Dictionary<string, string>
        {
            ["msgType"] = GuildNotice,
            ["guildSystemMsgType"] = MemberJoined,
            ["param"] = name,
        };
        context.AfterCommit(() =>
        {
            context.Hub.Chat.Add(ChannelKind.Guild, guild, Translated.Same(JsonSerializer.Serialize(entry)));
            var notice = Packets.New("resGuildSystemMsg").Add("guildSystemMsgType", MemberJoined).Add("param", name);
            foreach (var listener in context.Hub.InRoom(ChannelKind.Guild, guild))
                listener.Send(notice);
        });
    }

    /// <summary>Takes the account out of its guild's room, and closes its connection there.</summary>
    public static void Left(RequestContext context, Player player)
    {
        player.State<GuildChatSeat>().Guild = 0;
        var gsn = player.Gsn;
        context.AfterCommit(() => context.Hub.Find(gsn, ChannelKind.Guild)?.Close());
    }

    /// <summary>The guild whose room the account sits in; 0 for none.</summary>
    public static long RoomOf(Player player) => player.State<GuildChatSeat>().Guild;

    /// <summary>
    /// Puts a member's line in the room's log and hands it to everyone there, the speaker included, each in their
    /// language: a real member's line is the same in all, a made-up member's the table row's words.
    /// </summary>
    public static void Say(RequestContext context, long guild, long gsn, string name, Translated line) =>
        RoomLines.Say(context, ChannelKind.Guild, guild, (GuildLine, "resGuildChat"), (gsn, name), line);

    public static BsonDocument History(RequestContext context, long guild) =>
        Packets
            .New("resGetGuildChatList")
            .Add("guildChatList", new BsonArray(context.Hub.Chat.Recent(ChannelKind.Guild, guild, context.Language)));
}
