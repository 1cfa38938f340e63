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
    private readonly ConcurrentDictionary<long, DateTimeOffset> lastChatter = [];
    private readonly ConcurrentDictionary<long, int> lastRemark = [];

    /// <summary>The room's stored entries in a language, oldest first.</summary>
    public List<string> Recent(ChannelKind kind, long room, Language language)
    {
        var lines = rooms.GetOrAdd((kind, room), _ => []);
        lock (lines)
            return [.. lines.Select(line => line.In(language))];
    }

    public bool IsEmpty(ChannelKind kind, long room)
    {
        var lines = rooms.GetOrAdd((kind, room), _ => []);
        lock (lines)
            return lines.Count == 0;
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

    /// <summary>When the made-up players of a room last spoke; the first look starts the room's clock.</summary>
    public DateTimeOffset ChatterSince(long room, DateTimeOffset now) => lastChatter.GetOrAdd(room, now);

    public void ChatterUntil(long room, DateTimeOffset time) => lastChatter[room] = time;

    /// <summary>The row of the remark the room's made-up players said last, or -1.</summary>
    public int LastRemark(long room) => lastRemark.GetValueOrDefault(room, -1);

    public void Remarked(long room, int row) => lastRemark[room] = row;
}
