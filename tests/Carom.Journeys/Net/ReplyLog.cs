namespace Carom.Journeys.Net;

/// <summary>Starts requests and keeps what their handlers receive.</summary>
internal sealed class ReplyLog(Journey journey) : List<(JsonObject Result, string? Error)>
{
    public void Start(Func<NetworkManager.ResultHandler, IEnumerator> request) =>
        NetworkManager.instance.StartRoutine(request((result, error) => Add((result, error))));

    /// <summary>Starts the request and waits until the queue is done with it.</summary>
    public void Send(Func<NetworkManager.ResultHandler, IEnumerator> request)
    {
        Start(request);
        journey.WaitUntil(() => NetworkManager.instance.IsIdle);
        journey.Step(2);
    }
}
