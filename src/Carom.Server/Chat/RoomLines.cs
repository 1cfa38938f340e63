using System.Text.Json;

namespace Carom.Server.Chat;

/// <summary>A line said in a chat or guild room: kept in the room's log and handed to everyone there, each in their language.</summary>
internal static class RoomLines
{
    /// <param name="form">The "msgType" that the log's entry carries, and the packet that hands the line out.</param>
    public static void Say(
        RequestContext context,
        ChannelKind kind,
        long room,
        (string LineType, string PacketType) form,
        (long Gsn, string Name) speaker,
        Translated line
    )
    {
        var entry = line.Map(words =>
            JsonSerializer.Serialize(
                new Dictionary<string, string>
                {
                    ["msgType"] = form.LineType,
                    ["content"] = words,
                    ["userid"] = $"{speaker.Gsn}",
                    ["username"] = speaker.Name,
                }
            )
        );
        context.Hub.Chat.Add(kind, room, entry);
        foreach (var listener in context.Hub.InRoom(kind, room))
            listener.Send(
                Packets
                    .New(form.PacketType)
                    .Add("content", line.In(listener.Language))
                    .Add("userid", $"{speaker.Gsn}")
                    .Add("username", speaker.Name)
            );
    }
}
