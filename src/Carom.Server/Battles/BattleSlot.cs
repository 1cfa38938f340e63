namespace Carom.Server.Battles;

/// <summary>An account fights one battle at a time: starting another abandons it.</summary>
internal sealed class BattleSlot : IPlayerState
{
    public OpenBattle? Battle { get; set; }
}
