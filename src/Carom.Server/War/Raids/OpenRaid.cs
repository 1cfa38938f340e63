namespace Carom.Server.War;

/// <summary>A raid that has started and not yet been reported; an automatic one carries the server's own verdict.</summary>
internal sealed record OpenRaid(
    long Opponent,
    int StealableTax,
    int RevengeRecord,
    DateTimeOffset Started,
    bool IsAuto,
    bool? Verdict
);
