/*
 * Turns an item from a server reply into changes to the player's data and a matching result
 * display. OnGetItem chooses by item type and hands weapons, heroes, soul stones and packages to
 * the Give and Reveal helpers. Most of these change UserDB first and show the result after, and
 * several show less when the item comes from the gift box. CanAcqureReward is the separate check
 * for room; OnGetItem does not call it, so callers must ask before they take a reward.
 */
namespace Carom.Game.Economy;

public static partial class ItemHelper
{
    /// <summary>
    /// Compared with param2 of a hero item: 100 gives the full hero reveal, any other value a
    /// message box with a reward slot.
    /// </summary>
    private const int ResultPopupForCharacter = 100;
    /// <summary>
    /// Shared by hero tickets and hero items, so that both reveals stand at the same depth.
    /// </summary>
    private const float CharacterResultZ = -120;
    private const float SoulStoneResultZ = -100;

    /// <summary>Where a received item comes from.</summary>
    public enum OnGetItem_GetType
    {
        /// <summary>
        /// The source decides whether soul stones are announced, whether a soul stone ticket's
        /// result is moved forward and whether a package is revealed. Weapons and heroes are shown
        /// the same way for both.
        /// </summary>
        ITEMSHOP = 1,
        GIFTBOX = 2,
    }

    private static UserDB User => UserDB.instance;

    /// <summary>Applies an item of a reply to the player and shows what came.</summary>
    public static void OnGetItem(JsonObject item, OnGetItem_GetType source, Transform? parent)
    {
        var (id, count) = (item.Int("ITEM_ID"), item.Int("ITEM_CNT"));
        // An item that the tables do not know is dropped whole: nothing is applied and nothing is
        // shown.
        if (GameDB.instance.GetItemInfo(id) is not { } info)
            return;
        // The type in the reply wins over the table's.
        var kind = item.ContainsKey("GOT_ITEM_TYPE") ? (ITEMTYPE)item.Int("GOT_ITEM_TYPE") : info.Kind;
        switch (kind)
        {
            case ITEMTYPE.WEAPON_TICKET or ITEMTYPE.ITEM_TICKET:
                GiveWeaponOrStone(item, parent);
                break;
            case ITEMTYPE.CHARACTER_TICKET:
                // The hero stands as far forward as a hero item's does, so that a ticket taken in the gift box shows
                // its hero in front of the box's list. Of several tickets' heroes, the first is shown.
                var heroes = Draws(item, "NEWCHAR", "NEWCHAR_LIST").Select(InstantRewardHelper.ApplyCharacter).ToList();
                // ToList has already applied every drawn hero, so this only picks the one to show.
                // If the first record gave no hero, none is shown.
                if (heroes is [{ } unit, ..])
                    ShowCharacter(unit).Transform.LocalPosition = new(0, 0, CharacterResultZ);
                break;
            case ITEMTYPE.CHARACTER:
                GiveCharacter(item, info);
                break;
            case ITEMTYPE.MONTHLY_FIXED_AMOUNT when item.ContainsKey("MONTHLY_FIXED_AMOUNT"):
                User.LoadMonthlyFixedAmountInfo(item.GetValueOrDefault("MONTHLY_FIXED_AMOUNT") as JsonObject);
                break;
            // Without its record there is nothing to load; this case keeps the item from falling
            // to the default, which would put it in the inventory.
            case ITEMTYPE.MONTHLY_FIXED_AMOUNT:
                break;
            case ITEMTYPE.SOULSTONE:
                GiveSoulStones(item, info, source);
                break;
            case ITEMTYPE.SOULSTONE_TICKET:
                // The result is shown for both sources, but only the shop's is moved forward.
                if (SoulStoneResultUI.Show(item).OrNull() is { } stones && source == OnGetItem_GetType.ITEMSHOP)
                    stones.Transform.LocalPosition = new(0, 0, SoulStoneResultZ);
                break;
            case ITEMTYPE.CHANGE_USER_NAME:
                if (item.TextOrNull("NICK") is { } nick)
                {
                    User.nick = nick;
                    CommonTools.SetAccountToCrashlytics();
                }
                break;
            case ITEMTYPE.RANDOM_PACKAGE:
                // From the gift box, nothing is revealed or added here.
                if (source == OnGetItem_GetType.ITEMSHOP)
                    RevealPackage(item, info);
                break;
            default:
                User.AddItemToInventory(id, count);
                break;
        }
    }

    /// <summary>Whether the inventories have room for a reward; says so when they have not.</summary>
    public static bool CanAcqureReward(GiftType type, int value, int count)
    {
        switch (type)
        {
            // A reward that fits exactly is accepted: with 100 places and 98 weapons, 2 more pass
            // and 3 are refused. When the guard fails, the switch goes on to the default and
            // answers true.
            case GiftType.WEAPON when User.GetTotalWeaponCount() + count > User.GetWeaponInvenMaxCount():
                CommonTools.MessageBoxFullWeapon(Localization.Localize("WEAPON_SLOT_MAX_MSG"));
                return false;
            case GiftType.CHARACTER when User.userOwnedCharacterCount + count > User.GetCharacterInvenMaxCount():
                CommonTools.MessageBoxFullCharacterBySlotExpansion();
                return false;
            case GiftType.ITEM:
                return CanTakeItem(value);
            default:
                return true;
        }
    }

    private static bool CanTakeItem(int itemId)
    {
        // Kind is null only when the item is unknown, which is refused with an error message.
        // Tickets and heroes need one free place: 99 of 100 passes, 100 of 100 does not.
        switch (GameDB.instance.GetItemInfo(itemId)?.Kind)
        {
            case null:
                CommonTools.MessageBox(Localization.Localize("GAMEERR_509"));
                return false;
            case ITEMTYPE.CHARACTER_TICKET
            or ITEMTYPE.CHARACTER when User.userOwnedCharacterCount >= User.GetCharacterInvenMaxCount():
                CommonTools.MessageBoxFullCharacterBySlotExpansion();
                return false;
            case ITEMTYPE.WEAPON_TICKET when User.GetTotalWeaponCount() >= User.GetWeaponInvenMaxCount():
                CommonTools.MessageBoxFullWeapon(Localization.Localize("WEAPON_SLOT_MAX_MSG"));
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// What a ticket drew: the one record, or the list that a gift of several tickets brings beside its first.
    /// </summary>
    internal static List<JsonObject> Draws(JsonObject item, string key, string listKey) =>
        item.ListOrNull(listKey) is { } many ? [.. many.OfType<JsonObject>()]
        : item.GetValueOrDefault(key) is JsonObject one ? [one]
        : [];

    /// <summary>
    /// Weapons take precedence: the stone is read only when no weapon was drawn. A reply with
    /// neither changes nothing and shows nothing.
    /// </summary>
    private static void GiveWeaponOrStone(JsonObject item, Transform? parent)
    {
        // Of several tickets' weapons, the first is shown.
        if (
            Draws(item, "WEAPON", "WEAPON_LIST").Select(entry => new UserDB.UserOwnedWeapon(entry)).ToList()
            is [var first, ..] weapons
        )
        {
            // All weapons are added before the popup opens, although it names only the first.
            weapons.ForEach(weapon => User.AddUserOwnedWeapon(weapon, isNew: true));
            WeaponResultUI.Show(GiftType.WEAPON, first.weaponID, parent);
        }
        else if (item.GetValueOrDefault("STRENGTH_STONE") is JsonObject stone)
        {
            // The id and count come from the nested stone record, under its own key spelling, and
            // not from the ticket's ITEM_ID and ITEM_CNT.
            var stoneId = stone.Int("ITME_ID");
            User.AddItemToInventory(stoneId, stone.Int("COUNT"));
            WeaponResultUI.Show(GiftType.STRENGTH_STONE, stoneId, parent);
        }
    }

    private static void GiveCharacter(JsonObject item, GameDB.ItemInfo info)
    {
        // This call applies the hero as well as returning it, so it must run before either kind of
        // display; null ends the method without a message.
        if (InstantRewardHelper.ApplyCharacter(item.GetValueOrDefault("NEWCHAR")) is not { } unit)
            return;
        if (info.param2 == ResultPopupForCharacter)
        {
            ShowCharacter(unit).Transform.LocalPosition = new(0, 0, CharacterResultZ);
            return;
        }
        // The slot is filled from the item's param1 in the tables, not from the hero just
        // received.
        var slot = RewardSlotOf(GiftType.CHARACTER, info.param1);
        CommonTools.MessageBox(Localization.LocalizeFormat("ITEMSHOPBUYUI_MSG02", info.name), innerObject: slot);
        SoundManager.instance.Play("GET_GIFT");
    }

    private static void GiveSoulStones(JsonObject item, GameDB.ItemInfo info, OnGetItem_GetType source)
    {
        // Missing values read as 0, and both must be above 0 for the stones to be booked. The
        // shop's message below appears either way.
        var (hero, stones) = (item.Int("CHARACTER_ID", 0), item.Int("NUM", 0));
        if (hero > 0 && stones > 0)
            User.UpdateSoulStoneInfo(hero, stones);
        // In the gift box the stones are booked without a message or sound.
        if (source != OnGetItem_GetType.ITEMSHOP)
            return;
        var slot = RewardSlotOf(GiftType.SOULSTONE, info.param1);
        SoundManager.instance.Play("GET_GIFT");
        CommonTools.MessageBox(Localization.LocalizeFormat("ITEMSHOPBUYUI_MSG03", info.name), innerObject: slot);
    }

    private static void RevealPackage(JsonObject item, GameDB.ItemInfo info)
    {
        // Every path below ends in this one call, so the package is opened with or without a
        // banner.
        void Reveal() => DropBoxOpenUI.OpenDropBoxUI_RandomPackage(item, info, null, recover: false);
        if (!item.ContainsKey("SURPRISE_TICKET_BANNER"))
        {
            Reveal();
            return;
        }
        // The reply's key only says that a banner is wanted; its address comes from the balance
        // settings.
        var url = GameDB.instance.GetBalanceSettingStrValue("selectcharacter_popup_banner_url");
        // Only web addresses are opened.
        if (!WebAddress.IsWeb(url))
        {
            Reveal();
            return;
        }
        // The package opens only when the banner is closed, so the two are not on screen together.
        WebViewSimplePopup.Show(url, onClose: _ => Reveal());
    }

    /// <summary>Shows the hero that an item brought, as a hero won in a stage is shown.</summary>
    internal static SceneObject ShowCharacter(UserDB.UserOwnedCharacter unit) =>
        OpenCharacterResultOne.SetResultInfoAsChracter(
            unit.characterSerial,
            OpenCharacterResultScene.CharacterAcquireType.PvE,
            isNew: false,
            needBackground: true,
            activeQuestManager: true,
            closeDelegate: null
        );

    /// <summary>A reward slot for a message box, which takes it in.</summary>
    public static SceneObject RewardSlotOf(GiftType type, int value, int isItemShop = 0)
    {
        // Created without a parent, because the message box that receives it as innerObject gives
        // it its place.
        var slot = CommonTools.AddChild<EnterRewardSlot>(null, PopupTemplates.RewardSlot);
        slot.UpdateRewardSlot(type, value, 1, isItemShop: isItemShop);
        return slot.Owner;
    }
}
