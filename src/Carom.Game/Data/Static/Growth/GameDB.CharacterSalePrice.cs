namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What selling a unit pays.</summary>
    public readonly record struct CharacterSalePrice(int silver);
}
