namespace Carom.Game.Economy;

/// <summary>Applies to the player what the gift box hands over, one gift or a tab's worth at once.</summary>
internal static class GiftApplier
{
    /// <summary>What becomes of a gift's row once its gift is applied.</summary>
    public enum Ending
    {
        /// <summary>The amount floats up, and the row goes when it has.</summary>
        Effect,
        Remove,

        /// <summary>Removed, and the list keeps its place at the row before.</summary>
        RemoveAndFocus,

        /// <summary>The row stays.</summary>
        Keep,

        /// <summary>The row stays, and the whole list is loaded again.</summary>
        Refresh,
    }

    private static UserDB User => UserDB.instance;

    /// <summary>Applies the reply of taking one gift.</summary>
    public static Ending ApplyOne(JsonObject reply, Transform parent)
    {
        var (type, value) = ((GiftType)reply.Int("GIFT_TYPE"), reply.Int("GIFT_VALUE"));
        switch (type)
        {
            case GiftType.CRYSTAL:
                // The flag's value, not its presence: a gift that says false pays free crystals.
                AddCrystals(value, reply.Bool("CRYSTAL_PAID", false));
                return Ending.Effect;
            case GiftType.ITEM:
                return ApplyItem(reply, parent);
            case GiftType.CHARACTER:
                foreach (var record in Results(reply, "NEWCHAR", "NEWCHAR_LIST"))
                    InstantRewardHelper.ApplyCharacter(record);
                return Ending.Remove;
            case GiftType.WEAPON:
                Results(reply, "WEAPON", "WEAPON_LIST").ForEach(AddWeapon);
                return Ending.Remove;
            case GiftType.AP_RECOVERY:
                CommonTools.UpdateAPWithLocalPush(reply.Int("AP"), reply.Long("AP_UPDATED_TIME"));
                return Ending.Effect;
            case GiftType.PVP_AP_RECOVERY:
                SetWarAp(reply);
                return Ending.Remove;
            case GiftType.SOULSTONE:
                var hero = reply.Int("CHARACTER_ID", 0);
                if (reply.Has("NUM") && hero > 0 && reply.Int("NUM") > 0)
                    User.UpdateSoulStoneInfo(hero, reply.Int("NUM"));
                return Ending.Remove;
            case GiftType.STRENGTH_STONE:
                User.strengthStone += value;
                return Ending.Remove;
            case var currency when AddCurrency(currency, value):
                return Ending.Effect;
            default:
                return Ending.Remove;
        }
    }

    /// <summary>Applies one of the gifts that taking a tab's worth handed over.</summary>
    public static void ApplyAll(JsonObject gift)
    {
        var (type, value) = ((GiftType)gift.Int("GIFT_TYPE"), gift.Int("GIFT_VALUE"));
        switch (type)
        {
            case GiftType.CRYSTAL:
                AddCrystals(value, gift.Bool("CRYSTAL_PAID", false));
                break;
            case GiftType.ITEM:
                ApplyBaggedItem(gift.Section("ITEM"));
                break;
            case GiftType.CHARACTER:
                foreach (var record in Results(gift, "NEWCHAR", "NEWCHAR_LIST"))
                    InstantRewardHelper.ApplyCharacter(record);
                break;
            case GiftType.WEAPON:
                Results(gift, "WEAPON", "WEAPON_LIST").ForEach(AddWeapon);
                break;
            case GiftType.AP_RECOVERY:
                CommonTools.UpdateAPWithLocalPush(gift.Int("AP"), gift.Long("AP_UPDATED_TIME"));
                break;
            case GiftType.PVP_AP_RECOVERY:
                SetWarAp(gift);
                break;
            case GiftType.SOULSTONE:
                User.UpdateSoulStoneInfo(value, gift.Int("NUM"));
                break;
            case GiftType.STRENGTH_STONE:
                // Taken one at a time these count as well; leaving them out here would lose them until the next login.
                User.strengthStone += value;
                break;
            default:
                AddCurrency(type, value);
                break;
        }
    }

    private static Ending ApplyItem(JsonObject reply, Transform parent)
    {
        if (reply.GetValueOrDefault("ITEM") is not JsonObject item)
            return Ending.Remove;
        if (GameDB.instance.GetItemInfo(item.Int("ITEM_ID")) is not { } info)
            return Ending.Remove;
        ItemHelper.OnGetItem(item, ItemHelper.OnGetItem_GetType.GIFTBOX, parent);
        var value = reply.Int("GIFT_VALUE");
        switch (info.Kind)
        {
            case ITEMTYPE.CHARACTER_TICKET:
                ExternalSDKManager.instance.sendStatisticEvent(
                    "Gacya",
                    "Character Ticket",
                    $"{value}",
                    "Character Ticket",
                    1
                );
                return Ending.RemoveAndFocus;
            case ITEMTYPE.CHANGE_USER_NAME:
                CommonTools.MessageBox(info.use_after_text);
                return Ending.Remove;
            case ITEMTYPE.PERIOD_BOOST:
                User.LoadUserBoostItemInventoryInfo(item.ListOrNull("BOOST_ITEMS"));
                return Ending.Remove;
            case ITEMTYPE.RANDOM_PACKAGE:
                return DropBoxOpenUI.OpenDropBoxUI_RandomPackage(item, info, null, recover: false) == null
                    ? Ending.Keep
                    : Ending.Refresh;
            default:
                return Ending.Remove;
        }
    }

    private static void ApplyBaggedItem(JsonObject item)
    {
        var (id, count) = (item.Int("ITEM_ID"), item.Int("ITEM_CNT"));
        switch (GameDB.instance.GetItemInfo(id)?.Kind)
        {
            case null:
                break;
            case ITEMTYPE.SOULSTONE:
                var hero = item.Int("CHARACTER_ID", 0);
                if (item.Has("NUM") && hero >= 1 && item.Int("NUM") >= 1)
                    User.UpdateSoulStoneInfo(hero, item.Int("NUM"));
                break;
            case ITEMTYPE.CHARACTER:
                // The hero joins as it does when the gift is taken alone.
                InstantRewardHelper.ApplyCharacter(item.GetValueOrDefault("NEWCHAR"));
                ExternalSDKManager.instance.sendStatisticEvent(
                    "Gacya",
                    "Character Ticket",
                    $"{id}",
                    "Character Ticket",
                    1
                );
                break;
            // The server opens a ticket as it hands it over, as when the gift is taken alone: what it drew comes,
            // and the ticket itself never reaches the bag.
            case ITEMTYPE.CHARACTER_TICKET:
                foreach (var drawn in ItemHelper.Draws(item, "NEWCHAR", "NEWCHAR_LIST"))
                    InstantRewardHelper.ApplyCharacter(drawn);
                break;
            case ITEMTYPE.WEAPON_TICKET:
                ItemHelper.Draws(item, "WEAPON", "WEAPON_LIST").ForEach(AddWeapon);
                break;
            default:
                User.AddItemToInventory(id, count);
                break;
        }
    }

    private static void AddCrystals(int amount, bool paid)
    {
        User.crystal += amount;
        if (paid)
            User.crystal_paid += amount;
    }

    /// <returns>Whether the type is one of the currencies that float up when taken.</returns>
    private static bool AddCurrency(GiftType type, int amount)
    {
        switch (type)
        {
            case GiftType.SILVER:
                User.silver += amount;
                return true;
            case GiftType.SUMMON_STONE:
                User.stone += amount;
                return true;
            case GiftType.HONOR_POINT:
                User.honor += amount;
                return true;
            case GiftType.RESURRECTION_STONE:
                User.resurrection_stone += amount;
                return true;
            case GiftType.GUILD_POINT:
                User.guildPoint += amount;
                return true;
            case GiftType.ARENA_POINT:
                User.arenaPoint += amount;
                return true;
            default:
                return false;
        }
    }

    private static void SetWarAp(JsonObject reply)
    {
        User.pvpWarUserInfo.attack_ap = reply.Int("PVP_WAR_ATTACK_AP");
        User.pvpWarUserInfo.attack_ap_updated_time = reply.Date("PVP_WAR_AP_UPDATED_TIME");
    }

    /// <summary>The records of a kind, from a choice's results, a list, or a single record.</summary>
    /// <remarks>A gift of several weapons arrives as a list; it is read as well as the single record.</remarks>
    private static List<object?> Results(JsonObject reply, string key, string listKey)
    {
        if (reply.ListOrNull("CHOICE_BOX_RESULT_LIST") is { } chosen)
            return [.. chosen.Sections().Select(result => result.GetValueOrDefault(key))];
        if (reply.ListOrNull(listKey) is { } many)
            return [.. many];
        return reply.GetValueOrDefault(key) is { } one ? [one] : [];
    }

    private static void AddWeapon(object? record)
    {
        if (record is JsonObject weapon)
            User.AddUserOwnedWeapon(new UserDB.UserOwnedWeapon(weapon), isNew: true);
    }
}
