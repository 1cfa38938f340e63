using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

/// <summary>One hero that a room member brings: its serial, its kind and its whole record as the game server writes it.</summary>
internal sealed record BattleUnit(long Serial, int CharacterId, BsonDocument Record);
