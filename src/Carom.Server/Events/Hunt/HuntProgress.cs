namespace Carom.Server.Events;

/// <summary>An account's monsters hunted in each group of the running hunt, and the groups whose rewards it took.</summary>
internal sealed class HuntProgress : IPlayerState
{
    public long Serial { get; set; }
    public DateTimeOffset Run { get; set; }
    public List<int> Counts { get; set; } = [];
    public List<bool> Rewarded { get; set; } = [];

    /// <summary>The progress of this run; a new run of the event starts from nothing.</summary>
    public HuntProgress Of(long serial, DateTimeOffset run, int groups)
    {
        if (Serial != serial || Run != run)
            (Serial, Run, Counts, Rewarded) = (serial, run, [], []);
        while (Counts.Count < groups)
            Counts.Add(0);
        while (Rewarded.Count < groups)
            Rewarded.Add(false);
        return this;
    }
}
