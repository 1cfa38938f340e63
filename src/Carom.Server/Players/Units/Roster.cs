namespace Carom.Server.Players;

/// <summary>An account's characters. New ones come from <see cref="Grants"/>.</summary>
internal sealed class Roster : IPlayerState
{
    public const int FirstCapacity = 100;
    public const int MaxCapacity = 500;

    public List<OwnedCharacter> Characters { get; } = [];
    public int Capacity { get; set; } = FirstCapacity;
    public bool IsFull => Characters.Count >= Capacity;

    /// <summary>Every character id ever owned, and whether one of them has reached its highest level.</summary>
    public Dictionary<int, bool> Book { get; } = [];

    /// <summary>Refuses the request when the account has no such character.</summary>
    public OwnedCharacter Get(long serial) =>
        Characters.Find(unit => unit.Serial == serial).OrRefuse(ErrorCode.NotOwned);
}
