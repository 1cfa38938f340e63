using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

/// <summary>One hero that a room member brings: its serial, its kind and its whole record as the game server writes it.</summary>
internal sealed record BattleUnit(long Serial, int CharacterId, BsonDocument Record);

/// <summary>A member of a room at the start. A bot has no connection; a human commands its units.</summary>
internal sealed record BattleMember(long Gsn, int Slot, string Name, bool IsBot, IReadOnlyList<BattleUnit> Units);

/// <summary>What a room hands to the referee when its host starts.</summary>
internal sealed record BattleStart(long Room, int Mode, int BaseId, long EventSrl, IReadOnlyList<BattleMember> Members)
{
    public const int AdventMulti = 16;
    public const int EventDungeonMulti = 17;
    public const int Hassle = 18;
}
