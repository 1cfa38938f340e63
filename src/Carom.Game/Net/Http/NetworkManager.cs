namespace Carom.Game.Net;

/// <summary>
/// The client of the game server. Each request method returns a routine that queues its form; the reply reaches the
/// caller's handler later. A request with the retry flag holds the queue until it has been answered.
/// </summary>
public sealed partial class NetworkManager : MonoSingleton<NetworkManager>
{
    private const long NoSerial = -1;

    private readonly Queue<ReqInfo> reqQueue = [];
    private readonly Lock reqQueueLock = new();
    private long packetSRL;
    private long waitingPacketSRL = NoSerial;

    // Requests taken off the queue whose reply has not yet been handed to its handler.
    private int exchanging;

    /// <summary>Receives a reply. The error is null on success, and otherwise the server's code as text.</summary>
    public delegate void ResultHandler(JsonObject result, string? error);

    /// <summary>The address, ending in "/", that request targets are appended to.</summary>
    public string? ServerAddress { get; private set; }

    /// <summary>
    /// Nothing is queued, and every request that went out has had its reply handled (or lost, for one sent once).
    /// </summary>
    public bool IsIdle => reqQueue.Count == 0 && waitingPacketSRL == NoSerial && exchanging == 0;

    /// <summary>A request will go out later in this frame: one is queued and no retrying request holds it back.</summary>
    public bool SendsNext => reqQueue.Count > 0 && waitingPacketSRL == NoSerial;

    private static UserDB User => UserDB.instance;

    public void SetServerAddress(string address) => ServerAddress = address;

    public IEnumerator RequestStart(WebForm form, string requestTarget, ResultHandler? OnResult, bool errorRetry)
    {
        Transmit(form, requestTarget, OnResult, errorRetry);
        yield return null;
    }

    public void Transmit(WebForm form, string requestTarget, ResultHandler? OnResult, bool errorRetry) =>
        Transmit(new ReqInfo(form, requestTarget, OnResult, errorRetry));

    public void Transmit(ReqInfo request)
    {
        lock (reqQueueLock)
        {
            if (request.errorRetry || !reqQueue.Any(request.Repeats))
                reqQueue.Enqueue(request with { packetSrl = GetPacketSrl(request) });
        }
    }

    /// <summary>Drops every queued request without calling its handler, and lets the queue move again.</summary>
    public void ClearReqQueue()
    {
        lock (reqQueueLock)
        {
            _lastReceivedPacketSrl = reqQueue.Select(request => request.packetSrl).Append(NoSerial).Max();
            reqQueue.Clear();
            waitingPacketSRL = NoSerial;
        }
    }

    protected override void OnWake() => StartRoutine(ProcessQueue());

    private long GetPacketSrl(ReqInfo request) => request.errorRetry ? ++packetSRL : NoSerial;

    // One request a frame, so that the server meets them in order; a retrying request holds back the rest until its
    // reply, and its successor leaves in that same frame. The queue is resumed once the frame's work is done rather
    // than as the frame begins, so a request goes out in the frame that queued it, before its picture is drawn, and
    // the server answers while the picture is drawn instead of after it.
    private IEnumerator ProcessQueue()
    {
        while (true)
        {
            if (TakeNext() is { } request)
            {
                waitingPacketSRL = request.packetSrl;
                exchanging++;
                StartRoutine(RequestStart2(request));
            }
            yield return WaitFor.BeforePicture;
        }
    }

    private ReqInfo? TakeNext()
    {
        lock (reqQueueLock)
            return waitingPacketSRL == NoSerial && reqQueue.TryDequeue(out var request) ? request : null;
    }

    /// <summary>A queued request.</summary>
    public sealed record ReqInfo(WebForm form, string requestTarget, ResultHandler? OnResult, bool errorRetry)
    {
        public long packetSrl { get; init; } = NoSerial;

        // Departure: a request with other fields is no repeat. Dropping it by its target alone would lose the later
        // of two tutorial steps stored in one frame.
        public bool Repeats(ReqInfo other) => requestTarget == other.requestTarget && form.SequenceEqual(other.form);
    }
}
