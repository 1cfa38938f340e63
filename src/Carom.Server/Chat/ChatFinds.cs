using System.Text.Json;
using Carom.Server.Summon;

namespace Carom.Server.Chat;

/// <summary>
/// Great finds told on the chat channels: a hero of the best summon grade, summoned or fused by a player in the room, or
/// found by one of the made-up players. They stay in the room's history with its lines.
/// </summary>
internal static class ChatFinds
{
    private const string FindLine = "5";

    /// <summary>How a hero was found, as the line names it.</summary>
    public const string Summoned = "1";

    public const string Fused = "9";

    public static bool IsGreat(RequestContext context, int heroId) =>
        context.Tables.Get<SummonPools>().BestHeroes.Contains(heroId);

    /// <summary>Tells the player's own room of a great find, once the request that made it has been kept.</summary>
    public static void TellOfPlayer(RequestContext context, int heroId, string how = Summoned)
    {
        if (!IsGreat(context, heroId))
            return;
        var (gsn, name) = (context.Player.Gsn, context.Player.Profile.Name);
        context.AfterCommit(() =>
        {
            if (context.Hub.Find(gsn, ChannelKind.Chat)?.Seat is { Kind: ChannelKind.Chat } seat)
                TellHero(context, seat.Room, gsn, name, heroId, how);
        });
    }

    public static void TellHero(
        RequestContext context,
        long room,
        long gsn,
        string name,
        int heroId,
        string how = Summoned
    )
    {
        var entry = new Dictionary<string, string>
        {
            ["msgType"] = FindLine,
            ["char_id"] = $"{heroId}",
            ["name"] = name,
            ["detail"] = how,
            ["userid"] = $"{gsn}",
        };
        context.Hub.Chat.Add(ChannelKind.Chat, room, Translated.Same(JsonSerializer.Serialize(entry)));
        var packet = Packets.New("resGetCharacter").Add("char_id", $"{heroId}").Add("name", name).Add("detail", how);
        foreach (var listener in context.Hub.InRoom(ChannelKind.Chat, room))
            listener.Send(packet);
    }

    /// <summary>One of the best heroes, for a made-up player's find.</summary>
    public static int AnyGreatHero(RequestContext context)
    {
        var best = context.Tables.Get<SummonPools>().BestHeroes;
        return best.Count == 0 ? 0 : best[context.CrowdRandom.Next(best.Count)];
    }
}
