using System.Collections.Concurrent;
using static Carom.Game.Net.ConnectedSocket;

namespace Carom.Game.Net;

public partial class SingleSocket
{
    /// <summary>
    /// The receive queue, each packet with the connection it came from (none for one the client put there itself), so
    /// that closing a connection can drop what it left behind.
    /// </summary>
    private readonly Queue<(Packet Packet, ISocketClient? From)> ackQueue = [];
    private readonly Lock ackQueueLock = new();
    private readonly List<Packet> SendPacketList = [];
    private readonly Lock sendpacketlistLock = new();

    /// <summary>Kept for the main thread, which alone may log.</summary>
    private readonly ConcurrentQueue<string> connectionErrors = [];

    /// <summary>Sends the packet within two frames. Any thread may call this.</summary>
    public void SendPacket(Packet packet)
    {
        lock (sendpacketlistLock)
            SendPacketList.Add(packet);
    }

    /// <summary>Has the packet dispatched as if it had been received. Any thread may call this.</summary>
    public void Transmit(Packet packet) => Transmit(packet, null);

    private void Transmit(Packet packet, ISocketClient? from)
    {
        lock (ackQueueLock)
            ackQueue.Enqueue((packet, from));
    }

    /// <summary>
    /// Drops what a closed connection received and what its sign-in answer made: dispatched later, a sign-in answer
    /// still waiting marked the next connection as signed in before its server had said so. Its end, when it broke,
    /// is still told.
    /// </summary>
    private void DropReceived(ISocketClient closed)
    {
        lock (ackQueueLock)
        {
            var kept = ackQueue.Where(entry => entry.From != closed).ToList();
            ackQueue.Clear();
            foreach (var entry in kept)
                ackQueue.Enqueue(entry);
        }
    }

    protected override void OnWake() => StartRoutine(SendQueued());

    protected override void OnFrame()
    {
        while (connectionErrors.TryDequeue(out var error))
            CommonTools.LogError(error);

        lock (ackQueueLock)
        {
            while (ackQueue.TryDequeue(out var entry))
            {
                // A packet without a type is dropped, and those behind it are still dispatched in this frame.
                if (entry.Packet.HasType && !Dispatch(entry.Packet, entry.From))
                    break;
            }
        }
    }

    /// <summary>False when the packets behind this one must wait for the next frame.</summary>
    private bool Dispatch(Packet packet, ISocketClient? from)
    {
        switch (packet.GetPacketType())
        {
            case disconnect:
                CommonTools.LogError(" ConnectedSocket.disconnect " + disconnect);
                return false;
            case "resAuthUser":
                OnAuthUser(packet, from);
                return false;
            default:
                Get<ConnectedSocket>()?.EmitEvent(packet);
                return true;
        }
    }

    private void OnAuthUser(Packet answer, ISocketClient? from)
    {
        if (answer["ERROR"].Text is not ("" or "0") and var error)
        {
            // The refusal's reason goes along, so that the screen that asked can say it rather than wait in silence.
            var refused = ControlPacket(authFail);
            refused["ERROR"] = error;
            Transmit(refused, from);
            return;
        }
        signedIn = true;
        SignIns++;

        var opened = ControlPacket(openEvent);
        if (serverType == ServerType.multiPlay)
            opened["eventSrl"] = answer["eventSrl"];
        else if (serverType == ServerType.chat)
        {
            opened["channel"] = answer["chatChannelID"];
            Get<BattleSocket>()?.KeepRoomTicket(answer["roomTicket"].Text);
        }
        Transmit(opened, from);
    }

    private void OnMessage(ISocketClient from, byte[]? message)
    {
        lastPacketTime = Time.DeviceUtcNow;
        if (message is null)
            return;
        try
        {
            Transmit(new Packet(message), from);
        }
        catch (InvalidDataException error)
        {
            connectionErrors.Enqueue(error.Message);
        }
    }

    private IEnumerator SendQueued()
    {
        while (true)
        {
            if (TakeBatch() is { Length: > 0 } batch)
            {
                yield return null;
                foreach (var packet in batch)
                    ws?.Send(packet.ToBson());
            }
            yield return null;
        }
    }

    private Packet[] TakeBatch()
    {
        lock (sendpacketlistLock)
        {
            var batch = SendPacketList.ToArray();
            SendPacketList.Clear();
            return batch;
        }
    }
}
