/*
 * Ties a weekday's siege score to its date, so a newer siege replaces it and an older one does
 * not.
 */
namespace Carom.Server.GuildSieges;

internal sealed record DatedScore(DateOnly Date, int Score);
