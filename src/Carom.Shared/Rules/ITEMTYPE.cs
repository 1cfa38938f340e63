/*
 * Gives each item kind an explicit number, so reordering the members changes no value. The numbers
 * have gaps, such as 13 and 20, so a cast from an integer can give a value without a name.
 */
namespace Carom.Shared;

/// <summary>The kind of an item; it decides what the item's parameters mean.</summary>
public enum ITEMTYPE
{
    /// <summary>
    /// Zero is also what an ITEMTYPE field holds before it is set.
    /// </summary>
    AP = 0,
    REVIVAL = 1,
    SUMMON_STONE = 2,
    MONEY = 3,
    SLOT = 4,
    TRAINING = 5,
    /// <summary>
    /// GiftType numbers differ: 6 there is CHARACTER, so convert by name, not by cast.
    /// </summary>
    CRYSTAL = 6,
    WEAPON = 7,
    STRENGTH_STONE = 8,
    STRENGTH_ADDICTIVES = 9,
    CHARACTER_TICKET = 10,
    WEAPON_TICKET = 11,
    SOUL_DUNGEON_TICKET = 12,
    MONTHLY_FIXED_AMOUNT = 14,
    CHARACTER = 15,
    SOULSTONE = 16,
    PACKAGE_ITEM = 17,
    SOULSTONE_TICKET = 18,
    ITEM_TICKET = 19,
    CHOICE_BOX = 21,
    CHANGE_USER_NAME = 22,
    PERIOD_BOOST = 23,
    INVENTORY_ACCUM = 100,
    RANDOM_PACKAGE = 200,
}
