namespace Carom.Server.Players;

/// <summary>One of an account's characters. Weapons and runes name their wearer themselves.</summary>
internal sealed class OwnedCharacter
{
    public long Serial { get; init; }
    public int Id { get; set; }
    public int Exp { get; set; }
    public int Strength { get; set; }
    public int StrengthPoints { get; set; }
    public int UltimateLevel { get; set; } = 1;

    /// <summary>0 means not learned.</summary>
    public int[] PassiveLevels { get; set; } = [1, 0, 0];

    /// <summary>Locked against being sold or used as material.</summary>
    public bool IsLocked { get; set; }
}
