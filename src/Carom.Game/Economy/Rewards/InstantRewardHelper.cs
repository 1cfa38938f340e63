/*
 * Checks for room before a reward is requested and books the rewards of a reply into the player's
 * data. ShowPreAcquireError turns the result of CheckPreAcquireError into a message and a yes or
 * no. ApplyPostAcquire hands each record under INSTANT_REWARDS to Apply, which goes by GIFT_TYPE
 * and leaves items to ApplyItem. Currencies are added to the running totals, not set, so a reply
 * must be applied only once.
 */
namespace Carom.Game.Economy;

/// <summary>Checks that there is room for a reward before it is asked for, and applies the rewards that a reply brings.</summary>
public static class InstantRewardHelper
{
    /// <summary>The numbers are the server's error codes.</summary>
    public enum Error
    {
        NoError = 0,
        /// <summary>
        /// Stands for any error text that is not one of the two codes below, including text that is
        /// no number.
        /// </summary>
        UnknownError = 1,
        OutOfCharacter = 601,
        OutOfWeapon = 710,
    }

    private static UserDB Player => UserDB.instance;

    /// <summary>
    /// Matches on the gift type together with the item's kind, which is null for anything but a
    /// known item. A weapon ticket with 100 weapons in 100 places gives OutOfWeapon; with 99 the
    /// guard fails and the match falls to NoError.
    /// </summary>
    public static Error CheckPreAcquireError(GiftType giftType, int giftValue) =>
        (giftType, giftType == GiftType.ITEM ? GameDB.instance.GetItemInfo(giftValue)?.Kind : null) switch
        {
            (GiftType.WEAPON, _)
            or (_, ITEMTYPE.WEAPON_TICKET) when Player.GetTotalWeaponCount() >= Player.GetWeaponInvenMaxCount() =>
                Error.OutOfWeapon,
            (_, ITEMTYPE.CHARACTER_TICKET or ITEMTYPE.CHARACTER)
                when Player.userOwnedCharacterCount >= Player.GetCharacterInvenMaxCount() => Error.OutOfCharacter,
            _ => Error.NoError,
        };

    /// <returns>True when there is no room: the player has been told, and the request must not be sent.</returns>
    public static bool ShowPreAcquireError(GiftType giftType, int giftValue) =>
        _ShowAcuqireError(CheckPreAcquireError(giftType, giftValue));

    /// <summary>
    /// Turns the error text of a reply into a code: "601" gives OutOfCharacter, "710" OutOfWeapon,
    /// "500" or plain words UnknownError, and null or empty text NoError.
    /// </summary>
    public static Error CheckPostAcquireError(string? error) =>
        string.IsNullOrEmpty(error) ? Error.NoError
        : int.TryParse(error, out int code) && (Error)code is Error.OutOfCharacter or Error.OutOfWeapon ? (Error)code
        : Error.UnknownError;

    /// <returns>Whether the caller may go on as after a successful reward.</returns>
    public static bool ApplyPostAcquire(JsonObject? result, string? error)
    {
        const string key = "INSTANT_REWARDS";
        if (!string.IsNullOrEmpty(error) || result is null)
            return false;
        // A reply without the key had nothing to apply and counts as success, but a key with no
        // filled list counts as failure. All stops at the first record that fails: the ones before
        // it stay applied and the ones after it are not reached.
        return !result.Has(key) || result.ListOrNull(key) is { Count: > 0 } rewards && rewards.Sections().All(Apply);
    }

    /// <summary>
    /// Returns null for a missing record, which Apply takes as failure and ApplyItem as nothing to
    /// show. Any other record must be a JsonObject, or the cast throws.
    /// </summary>
    public static UserDB.UserOwnedCharacter? ApplyCharacter(object? record)
    {
        if (record is null)
            return null;
        var character = new UserDB.UserOwnedCharacter((JsonObject)record);
        Player.AddUserOwnedCharacter(character, isNew: true);
        return character;
    }

    private static bool _ShowAcuqireError(Error error)
    {
        if (error == Error.OutOfWeapon)
            CommonTools.MessageBox(Localization.Localize("WEAPON_SLOT_MAX_MSG"));
        else if (error == Error.OutOfCharacter)
            CommonTools.MessageBoxFullCharacterBySlotExpansion();
        return error != Error.NoError;
    }

    /// <summary>
    /// Returns false only for a character reward with a missing record. A type that no branch
    /// handles still returns true, so it does not stop the rewards after it.
    /// </summary>
    private static bool Apply(JsonObject reward)
    {
        var (type, value) = (reward.Enum<GiftType>("GIFT_TYPE"), reward.Int("GIFT_VALUE"));
        Player.TakeGiftBoxCount(reward);

        switch (type)
        {
            case GiftType.CHARACTER:
                // Every record must yield a character; an empty list passes, as All holds for no
                // elements.
                return OneOrMany(reward, "NEWCHAR").All(record => ApplyCharacter(record) is not null);
            case GiftType.WEAPON:
                OneOrMany(reward, "WEAPON").ForEach(ApplyWeapon);
                break;
            case GiftType.ITEM:
                ApplyItem(reward.Section("ITEM"));
                break;
            // The count is GIFT_COUNT, else COUNT, else 0. If the value or count is not above
            // zero, the case does not match and falls to the default, where AddCurrency adds
            // nothing for soul stones.
            case GiftType.SOULSTONE
                when value > 0 && reward.Int("GIFT_COUNT", reward.Int("COUNT", 0)) is > 0 and var count:
                Player.AddSoulStoneInfo(value, count);
                break;
            case GiftType.AP_RECOVERY:
                CommonTools.UpdateAPWithLocalPush(reward.Int("AP"), reward.Long("AP_UPDATED_TIME"));
                break;
            case GiftType.PVP_AP_RECOVERY:
                // The reply carries the new state, so the points and their time replace the old
                // ones instead of being added.
                Player.pvpWarUserInfo.attack_ap = reward.Int("PVP_WAR_ATTACK_AP");
                Player.pvpWarUserInfo.attack_ap_updated_time = reward.Date("PVP_WAR_AP_UPDATED_TIME");
                break;
            case GiftType.CRYSTAL:
                // Paid crystals raise both totals: 50 paid ones add 50 to crystal and 50 to
                // crystal_paid, while free ones raise only the first.
                Player.crystal += value;
                if (reward.Bool("CRYSTAL_PAID", false))
                    Player.crystal_paid += value;
                break;
            default:
                AddCurrency(type, value);
                break;
        }
        return true;
    }

    /// <summary>
    /// The switch is used for the additions in its arms and its result is thrown away; a type not
    /// listed changes nothing.
    /// </summary>
    private static void AddCurrency(GiftType type, int amount) =>
        _ = type switch
        {
            GiftType.SILVER => Player.silver += amount,
            GiftType.SUMMON_STONE => Player.stone += amount,
            GiftType.HONOR_POINT => Player.honor += amount,
            GiftType.STRENGTH_STONE => Player.strengthStone += amount,
            GiftType.RESURRECTION_STONE => Player.resurrection_stone += amount,
            GiftType.GUILD_POINT => Player.guildPoint += amount,
            GiftType.ARENA_POINT => Player.arenaPoint += amount,
            _ => 0,
        };

    /// <summary>
    /// Lets the callers treat one record and several alike: for NEWCHAR it takes NEWCHAR_LIST if
    /// there is one, else wraps the single record in a list of one.
    /// </summary>
    private static JsonArray OneOrMany(JsonObject reward, string key) =>
        reward.ListOrNull(key + "_LIST") ?? [reward[key]];

    private static void ApplyWeapon(object? record) =>
        Player.AddUserOwnedWeapon(new UserDB.UserOwnedWeapon((JsonObject)record!), isNew: true);

    /// <summary>Tickets are opened on the server, so their record holds what came out.</summary>
    private static void ApplyItem(JsonObject item)
    {
        var (id, count) = (item.Int("ITEM_ID"), item.Int("ITEM_CNT"));
        // An id that GameDB does not know is passed over without a change, and Apply still reports
        // success.
        switch (GameDB.instance.GetItemInfo(id)?.Kind)
        {
            case null:
                break;
            case ITEMTYPE.CHARACTER_TICKET or ITEMTYPE.CHARACTER:
                if (ApplyCharacter(item["NEWCHAR"]) is { } unit)
                    ItemHelper.ShowCharacter(unit);
                break;
            case ITEMTYPE.WEAPON_TICKET:
                // A weapon ticket can yield a weapon or strength stones. The weapon is looked for
                // first, each has its own result window, and with neither in the record nothing
                // happens.
                if (item.Has("WEAPON"))
                {
                    ApplyWeapon(item["WEAPON"]);
                    WeaponResultUI.Show(GiftType.WEAPON, ((JsonObject)item["WEAPON"]!).Int("WEAPON_ID"));
                }
                else if (item.SectionOrNull("STRENGTH_STONE") is { } stones)
                {
                    Player.AddItemToInventory(stones.Int("ITME_ID"), stones.Int("COUNT"));
                    WeaponResultUI.Show(GiftType.STRENGTH_STONE, stones.Int("ITME_ID"));
                }
                break;
            case ITEMTYPE.SOULSTONE_TICKET:
                SoulStoneResultUI.Show(item);
                break;
            case ITEMTYPE.PERIOD_BOOST:
                if (item.Has("BOOST_ITEMS"))
                    Player.LoadUserBoostItemInventoryInfo(item.ListOrNull("BOOST_ITEMS"));
                break;
            default:
                // Ordinary items go into the inventory under their id with the count from the
                // record; the tickets and boosts above are not added as items.
                Player.AddItemToInventory(id, count);
                break;
        }
    }
}
