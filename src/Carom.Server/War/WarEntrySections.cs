namespace Carom.Server.War;

/// <summary>
/// The sections of the entry reply while its parts write them; <c>Reply</c> takes any other section. The parts'
/// shares of "PVP_WAR_INFO" go through <see cref="WarEntry.Info"/>.
/// </summary>
internal sealed record WarEntrySections(Reply Season, Reply Building, Reply Reply);
