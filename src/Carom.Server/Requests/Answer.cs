namespace Carom.Server.Requests;

/// <summary>The text of a reply, and the token of the session that the request opened, if it did.</summary>
internal sealed record Answer(string Json, string? NewToken = null);
