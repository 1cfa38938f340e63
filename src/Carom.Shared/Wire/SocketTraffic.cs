namespace Carom.Shared;

/// <summary>
/// One end of a realtime socket, counting the messages that the ends in this process have sent and the other ends
/// have not yet taken in. A host that steps its own clock waits for that count to reach nothing before a frame, as it
/// waits for a request's reply, so that a message lands in the same frame however busy the machine is. An end that
/// closes takes back what it sent and what it took in, so that the two ends of a socket balance once both have
/// closed, whatever was lost on the way. Only ends in this process count: a peer elsewhere never takes its messages in.
/// </summary>
public sealed class SocketTraffic
{
    private static long inTransit;

    private readonly Lock gate = new();
    private long sent;
    private long taken;
    private bool closed;

    /// <summary>How many messages are on their way between the ends in this process; below nothing while a socket closes.</summary>
    public static long InTransit => Interlocked.Read(ref inTransit);

    /// <summary>How many of the other end's messages this end has dealt with or handed on.</summary>
    public long TakenIn
    {
        get
        {
            lock (gate)
                return taken;
        }
    }

    /// <summary>Counts a message before it goes, so that its answer cannot be taken in before it is counted.</summary>
    public void Sent() => Count(ref sent, 1);

    /// <summary>Counts a message of the other end's once it has been dealt with or handed on.</summary>
    public void Taken() => Count(ref taken, -1);

    public void Close()
    {
        lock (gate)
        {
            if (closed)
                return;
            closed = true;
            Interlocked.Add(ref inTransit, taken - sent);
        }
    }

    private void Count(ref long tally, int step)
    {
        lock (gate)
        {
            if (closed)
                return;
            tally++;
            Interlocked.Add(ref inTransit, step);
        }
    }
}
