using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private const int FullRecovery = -1;

    private readonly Dictionary<int, ItemInfo> _itemInfoDB = [];

    public ItemInfo? GetItemInfo(int item_id) => _itemInfoDB.GetValueOrDefault(item_id);

    // Names come from this store, not the shared one: the game has only one, and a store built alone reads its own.
    /// <summary>What a reward gives, in words; empty for a type or an id that names nothing.</summary>
    public string GetGiftName(int type, int value) =>
        (GiftType)type switch
        {
            GiftType.ITEM => GetItemInfo(value)?.name ?? "",
            GiftType.CHARACTER => GetCharacterInfo(value)?.name ?? "",
            GiftType.WEAPON => GetWeaponInfo(value)?.name ?? "",
            GiftType.SOULSTONE => GetCharacterInfo(value) is { } hero ? FormatGift("SOULSTONE_VALUE", hero.name) : "",
            GiftType.AP_RECOVERY when value == FullRecovery => FormatGift("AP_RECOVERY_VALUE", "Max"),
            GiftType.BADGE => FormatGift("BADGE_VALUE", value),
            GiftType.RUNE => FormatGift("RUNE", value),
            // A dungeon pass has no words of its own: its picture names it, and no table or reply grants one.
            GiftType.SOUL_DUNGEON_TICKET => "",
            var kind => CurrencyKey(kind) is { } key ? FormatGift(key + "_VALUE", value) : "",
        };

    /// <summary>The label that stands beside a reward's amount.</summary>
    public string GetGiftTypeName(int type, int value) =>
        CurrencyKey((GiftType)type) is { } key ? Localization.Localize(key)
        : type == (int)GiftType.BADGE ? ""
        : GetGiftName(type, value);

    public IEnumerator LoadItemInfo()
    {
        foreach (var (row, text) in PairedRows("ItemTable.txt", "item_id"))
            _itemInfoDB.TryAdd(row.Int("item_id"), new ItemInfo(row, text));
        CommonTools.Log("ItemDB Load Complete: " + _itemInfoDB.Count);
        yield break;
    }

    private static string FormatGift(string key, object argument) => Localization.LocalizeFormat(key, argument);

    private static string? CurrencyKey(GiftType type) =>
        type switch
        {
            GiftType.SILVER => "SILVER",
            GiftType.CRYSTAL => "CRYSTAL",
            GiftType.SUMMON_STONE => "SUMMON_STONE",
            GiftType.HONOR_POINT => "HONOR",
            GiftType.STRENGTH_STONE => "STRENGTH_STONE",
            GiftType.AP_RECOVERY => "AP_RECOVERY",
            GiftType.PVP_AP_RECOVERY => "AP_PVP",
            GiftType.RESURRECTION_STONE => "RESURRECTION",
            GiftType.GUILD_POINT => "GUILD_POINT",
            GiftType.ARENA_POINT => "ARENA_POINT",
            _ => null,
        };

    /// <summary>Tells the where-to-get guide that a content grants a reward.</summary>
    private void AddRewardSource(
        int type,
        int value,
        DiscoveLockType content,
        int shortcut = 0,
        int grade = 0,
        bool released = true
    ) => AddCharacterWeaponDiscoverDB(value, type, (int)content, shortcut, released, grade, 0);
}
