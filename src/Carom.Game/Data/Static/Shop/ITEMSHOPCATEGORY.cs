namespace Carom.Game.Data;

/// <summary>The shelves of the shops. <see cref="LAST"/> is their number.</summary>
public enum ITEMSHOPCATEGORY
{
    CRYSTAL,
    SILVER,
    HONOR_SHOP,
    AP,
    PACKAGE,
    ITEM,
    GUILD,
    VIP_BENEFIT,
    ARENA,
    EVENTPOINT_ITEM,
    EVENTPOINT_AP,
    EVENTPOINT_GROW,
    RANDOM_SHOP,
    RUNE_SHOP,
    SURPRISE_TICKET,
    FASTBATTLE_TICKET,
    LIMIT_ITEM_SHOP,
    LAST,
}
