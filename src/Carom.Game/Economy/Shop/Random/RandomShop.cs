namespace Carom.Game.Economy;

/// <summary>What the pedlar offers at a time.</summary>
public static class RandomShop
{
    public const int Slots = 8;
}
