namespace Carom.Server.Events;

/// <summary>
/// How a run of the ranking event stood as it closed, made once by the first request after the close and before any
/// score of the run starts afresh: the places of those who scored, from 0, for paying each its rank's reward.
/// </summary>
internal sealed class CustomEventClosing
{
    public Dictionary<long, int> Places { get; set; } = [];

    public int Ranked { get; set; }
}
