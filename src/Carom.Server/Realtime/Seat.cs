namespace Carom.Server.Realtime;

/// <summary>An account's place on a realtime channel. The room is the chat channel's number or the guild's serial.</summary>
internal sealed record Seat(long Gsn, ChannelKind Kind, long Room);
