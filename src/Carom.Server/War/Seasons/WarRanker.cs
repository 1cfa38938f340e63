/*
 * Carries one ranking row, with grade and points already resolved, to replies and season archives.
 */
namespace Carom.Server.War;

internal sealed record WarRanker(long Gsn, string Name, int Exp, int Grade, int Points);
