namespace Carom.Game.Data;

/// <summary>What a timed boost raises.</summary>
public enum BoostItemType
{
    None,
    CharacterExp,
    GoldBonus,
    AccountExp,
}
