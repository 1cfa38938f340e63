namespace Carom.Game.Data;

/// <summary>A character's four weapon slots; the last two values only style widgets.</summary>
public enum WeaponSlotType
{
    Attack,
    Defense,
    Accessory,
    RuneStone,
    ListItem,
    Display,
}
