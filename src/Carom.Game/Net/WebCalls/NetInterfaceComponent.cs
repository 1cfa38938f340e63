/*
 * Takes requests from a first-in, first-out queue and runs them one at a time as routines. Enqueue
 * starts RunQueue when it is idle, RunQueue waits for each Run, and Run hands the first transfer
 * without an error to Deliver.
 */
namespace Carom.Game.Net;

/// <summary>Runs web calls one after another. A call whose every attempt fails is dropped.</summary>
public sealed class NetInterfaceComponent : Behaviour
{
    private const int maxRetries = 5;

    private readonly Queue<NetInterfaceRequest> queue = [];
    private bool busy;

    public void Enqueue(NetInterfaceRequest request)
    {
        queue.Enqueue(request);
        // A routine already running will reach the new request in its loop; a second one would
        // make calls overlap.
        if (!busy)
            StartRoutine(RunQueue());
    }

    public bool Dequeue(out NetInterfaceRequest request)
    {
        var any = queue.Count > 0;
        request = any ? queue.Dequeue() : NetInterfaceRequest.Empty;
        return any;
    }

    private IEnumerator RunQueue()
    {
        busy = true;
        // Each call is a routine of its own, so a receiver that throws does not end the queue.
        while (Dequeue(out var request))
            yield return StartRoutine(Run(request));
        busy = false;
    }

    private static IEnumerator Run(NetInterfaceRequest request)
    {
        // Makes up to five attempts with no pause between them, each with a new transfer that is
        // disposed before the next.
        for (var attempt = 0; attempt < maxRetries; attempt++)
        {
            using var transfer = request.form is null
                ? HttpTransfer.Get(request.url)
                : HttpTransfer.Post(request.url, request.form);
            yield return transfer;
            if (transfer.Error is not null)
                continue;
            Deliver(request, transfer);
            yield break;
        }
    }

    private static void Deliver(NetInterfaceRequest request, HttpTransfer transfer)
    {
        // Without a callback object the result is discarded, even when a dispatcher was given.
        if (request.callback == null)
            return;
        if (request.dispatcher is not null)
            request.dispatcher(transfer);
        else if (request.methodName != "")
            request.callback.Send(request.methodName, transfer);
    }
}
