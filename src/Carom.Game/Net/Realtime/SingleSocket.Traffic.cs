using System.Collections.Concurrent;
using static Carom.Game.Net.ConnectedSocket;

namespace Carom.Game.Net;

public partial class SingleSocket
{
    private readonly Queue<Packet> ackQueue = [];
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
    public void Transmit(Packet packet)
    {
        lock (ackQueueLock)
            ackQueue.Enqueue(packet);
    }

    protected override void OnWake() => StartRoutine(SendQueued());

    protected override void OnFrame()
    {
        while (connectionErrors.TryDequeue(out var error))
            CommonTools.LogError(error);

        lock (ackQueueLock)
        {
            while (ackQueue.TryDequeue(out var packet))
            {
                // A packet without a type is dropped, and those behind it are still dispatched in this frame.
                if (packet.HasType && !Dispatch(packet))
                    break;
            }
        }
    }

    /// <summary>False when the packets behind this one must wait for the next frame.</summary>
    private bool Dispatch(Packet packet)
    {
        switch (packet.GetPacketType())
        {
            case disconnect:
                CommonTools.LogError(" ConnectedSocket.disconnect " + disconnect);
                return false;
            case "resAuthUser":
                OnAuthUser(packet);
                return false;
            default:
                Get<ConnectedSocket>()?.EmitEvent(packet);
                return true;
        }
    }

    private void OnAuthUser(Packet answer)
    {
        if (answer["ERROR"].Text is not ("" or "0") and var error)
        {
            // The refusal's reason goes along, so that the screen that asked can say it rather than wait in silence.
            var refused = ControlPacket(authFail);
            refused["ERROR"] = error;
            Transmit(refused);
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
        Transmit(opened);
    }

    private void OnMessage(byte[]? message)
    {
        lastPacketTime = Time.DeviceUtcNow;
        if (message is null)
            return;
        try
        {
            Transmit(new Packet(message));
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
