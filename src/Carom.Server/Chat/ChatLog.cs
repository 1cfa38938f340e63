using System.Collections.Concurrent;

namespace Carom.Server.Chat;

/// <summary>
/// The recent lines of each chat room, each kept in every language so that a listener loads them in theirs, and when
/// each account last spoke, for the flood limit.
/// </summary>
internal sealed class ChatLog
{
    public const int Kept = 50;

    private readonly ConcurrentDictionary<(ChannelKind Kind, long Room), List<Translated>> rooms = [];
    private readonly ConcurrentDictionary<long, DateTimeOffset> lastSpoken = [];
    private readonly ConcurrentDictionary<(ChannelKind Kind, long Room), DateTimeOffset> lastChatter = [];
    private readonly ConcurrentDictionary<(ChannelKind Kind, long Room), List<int>> recentRemarks = [];

    /// <summary>The room's stored entries in a language, oldest first.</summary>
    public List<string> Recent(ChannelKind kind, long room, Language language)
    {
        var lines = rooms.GetOrAdd((kind, room), _ => []);
        lock (lines)
            return [.. lines.Select(line => line.In(language))];
    }

    public void Add(ChannelKind kind, long room, Translated entry)
    {
        var lines = rooms.GetOrAdd((kind, room), _ => []);
        lock (lines)
        {
            lines.Add(entry);
            if (lines.Count > Kept)
                lines.RemoveRange(0, lines.Count - Kept);
        }
    }

    /// <summary>Counts the account as having spoken now, unless it spoke less than the interval ago.</summary>
    public bool TrySpeak(long gsn, DateTimeOffset now, TimeSpan interval)
    {
        var last = lastSpoken.GetValueOrDefault(gsn, DateTimeOffset.MinValue);
        if (now - last < interval)
            return false;
        lastSpoken[gsn] = now;
        return true;
    }

    /// <summary>Whether the made-up players' clock runs in the room, which its first look starts.</summary>
    public bool HasChatter(ChannelKind kind, long room) => lastChatter.ContainsKey((kind, room));

    /// <summary>When the made-up players of a room last spoke; the first look starts the room's clock.</summary>
    public DateTimeOffset ChatterSince(ChannelKind kind, long room, DateTimeOffset now) =>
        lastChatter.GetOrAdd((kind, room), now);

    public void ChatterUntil(ChannelKind kind, long room, DateTimeOffset time) => lastChatter[(kind, room)] = time;

    /// <summary>The rows of the remarks the room's made-up players said last, newest last.</summary>
    public List<int> RecentRemarks(ChannelKind kind, long room)
    {
        var rows = recentRemarks.GetOrAdd((kind, room), _ => []);
        lock (rows)
            return [.. rows];
    }

    /// <summary>Remembers a remark the room heard, with as many before it as are kept.</summary>
    public void Remarked(ChannelKind kind, long room, int row, int kept)
    {
        var rows = recentRemarks.GetOrAdd((kind, room), _ => []);
        lock (rows)
        {
            rows.Add(row);
            if (rows.Count > kept)
                rows.RemoveRange(0, rows.Count - kept);
        }
    }
}
