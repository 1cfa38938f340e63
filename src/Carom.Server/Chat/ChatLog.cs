using System.Collections.Concurrent;

namespace Carom.Server.Chat;

/// <summary>The recent lines of each chat room, and when each account last spoke, for the flood limit.</summary>
internal sealed class ChatLog
{
    public const int Kept = 50;

    private readonly ConcurrentDictionary<(ChannelKind Kind, long Room), List<string>> rooms = [];
    private readonly ConcurrentDictionary<long, DateTimeOffset> lastSpoken = [];
    private readonly ConcurrentDictionary<long, DateTimeOffset> lastChatter = [];
    private readonly ConcurrentDictionary<long, int> lastRemark = [];

    /// <summary>The room's stored entries, oldest first.</summary>
    public List<string> Recent(ChannelKind kind, long room)
    {
        var lines = rooms.GetOrAdd((kind, room), _ => []);
        lock (lines)
            return [.. lines];
    }

    public void Add(ChannelKind kind, long room, string entry)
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

    /// <summary>When the made-up players of a room last spoke; the first look starts the room's clock.</summary>
    public DateTimeOffset ChatterSince(long room, DateTimeOffset now) => lastChatter.GetOrAdd(room, now);

    public void ChatterUntil(long room, DateTimeOffset time) => lastChatter[room] = time;

    /// <summary>The row of the remark the room's made-up players said last, or -1.</summary>
    public int LastRemark(long room) => lastRemark.GetValueOrDefault(room, -1);

    public void Remarked(long room, int row) => lastRemark[room] = row;
}
