namespace Carom.Server.Multiplayer.Battles;

/// <summary>What a room hands to the referee when its host starts.</summary>
internal sealed record BattleStart(long Room, int Mode, int BaseId, long EventSrl, IReadOnlyList<BattleMember> Members)
{
    public const int AdventMulti = 16;
    public const int EventDungeonMulti = 17;
    public const int Hassle = 18;
}
