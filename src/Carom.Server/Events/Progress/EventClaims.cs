namespace Carom.Server.Events;

/// <summary>The rewards of the popup's progress events that an account has taken, each once a run or once a day.</summary>
internal sealed class EventClaims : IPlayerState
{
    public List<Claim> Taken { get; set; } = [];

    /// <summary>The run under which a reward that is taken once for good is kept; no pruning forgets it.</summary>
    public static readonly DateTimeOffset ForGood = DateTimeOffset.MinValue;

    /// <summary>The claim of a reward taken once for good, in whichever run it was taken.</summary>
    public Claim? Ever(long serial, int group, int idx) =>
        Taken.FirstOrDefault(claim => claim.Serial == serial && claim.Group == group && claim.Idx == idx);

    /// <summary>
    /// Keeps the event's claims for good, those taken under a run before its rewards were held once for good too, so
    /// that no pruning lets them be taken again.
    /// </summary>
    public void HoldForGood(long serial)
    {
        for (var i = 0; i < Taken.Count; i++)
            if (Taken[i].Serial == serial && Taken[i].Run != ForGood)
                Taken[i] = Taken[i] with { Run = ForGood };
    }

    public IEnumerable<Claim> InRun(long serial, DateTimeOffset run, int group) =>
        Taken.Where(claim => claim.Serial == serial && claim.Run == run && claim.Group == group);

    public Claim? Find(long serial, DateTimeOffset run, int group, int idx) =>
        InRun(serial, run, group).FirstOrDefault(claim => claim.Idx == idx);

    /// <summary>The claim of a daily reward made on that game day, or null.</summary>
    public Claim? On(long serial, DateOnly day, int group, int idx) =>
        Taken.FirstOrDefault(claim =>
            claim.Serial == serial && claim.Group == group && claim.Idx == idx && claim.At.GameDay() == day
        );

    /// <summary>A bit for each reward of the group taken in the run: bit (index - <paramref name="bitZero"/>).</summary>
    public int Bits(long serial, DateTimeOffset run, int group, int bitZero) =>
        InRun(serial, run, group).Aggregate(0, (bits, claim) => bits | 1 << (claim.Idx - bitZero));

    public void Add(long serial, DateTimeOffset run, int group, int idx, DateTimeOffset now)
    {
        Taken.RemoveAll(claim => claim.Run != ForGood && claim.At < now - Kept);
        Taken.Add(new(serial, run, group, idx, now));
    }

    // Longer than any run of the tables, so that no claim of a running event is forgotten.
    private static readonly TimeSpan Kept = TimeSpan.FromDays(120);

    internal sealed record Claim(long Serial, DateTimeOffset Run, int Group, int Idx, DateTimeOffset At);
}
