namespace Carom.Server.Summon;

/// <summary>An account's summons: the mileage gauge, when the next free crystal summon comes, and how many it made.</summary>
internal sealed class SummonState : IPlayerState
{
    public int Mileage { get; set; }
    public DateTimeOffset CrystalFreeAt { get; set; }
    public int Summons { get; set; }
}
