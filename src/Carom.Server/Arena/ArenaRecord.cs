namespace Carom.Server.Arena;

/// <summary>One battle as one side remembers it.</summary>
internal sealed record ArenaRecord(
    long OppGsn,
    bool IsAttacker,
    bool IsWin,
    int BeforeRank,
    int AfterRank,
    DateTimeOffset At
);
