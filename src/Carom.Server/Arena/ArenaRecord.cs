using System.Text.Json.Serialization;

namespace Carom.Server.Arena;

/// <summary>One battle as one side remembers it, with the other side's team as it fought (none in older records).</summary>
internal sealed record ArenaRecord(
    long OppGsn,
    bool IsAttacker,
    bool IsWin,
    int BeforeRank,
    int AfterRank,
    DateTimeOffset At,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] ArenaFoe? Foe = null
);
