namespace Carom.Shared;

/// <summary>
/// A fought battle: who won, the last turn, and the log. Actors are named by slot codes, the attacker's positive and
/// the defender's negative; the health lists follow <see cref="ArenaDuel.HpListOrder"/>, 0 where nobody stands.
/// </summary>
public sealed record DuelResult(bool AttackerWon, int FinalTurn, List<object[]> Log, int[] BeginHp, int[] EndHp);
