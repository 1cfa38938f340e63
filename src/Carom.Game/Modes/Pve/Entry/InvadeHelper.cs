using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>The gate before every battle: AP to pay for it, room for what it may bring, and a team to fight it.</summary>
public static partial class InvadeHelper
{
    /// <summary>The units, and the weapons, that one battle may bring.</summary>
    public const int RoomPerBattle = 3;

    /// <summary>Asks for the checks that every mode shares.</summary>
    public const GameMode AnyMode = (GameMode)(-1);

    private const int QuickBattleTicket = 10000;

    private static UserDB User => UserDB.instance;

    /// <summary>Whether the battle may start. When it may not, a message box tells why and offers the way out.</summary>
    public static bool IsInvadableState(int costAP, int needItemslot, int needCharacterSlot, GameMode gameMode)
    {
        if (User.ap < costAP)
            CommonTools.MessageBoxLackAP();
        else if (CanBringUnits(gameMode) && !HasRoomForUnits(needCharacterSlot))
            CommonTools.MessageBoxFullCharacter(Localization.LocalizeFormat("HELPERCLASS_MSG15", needCharacterSlot));
        else if (!HasRoomForWeapons(needItemslot))
            CommonTools.MessageBoxFullWeapon(Localization.LocalizeFormat("HELPERCLASS_MSG18", needItemslot));
        else if (gameMode == GameMode.PvE && User.userOwnedRuneCount >= User.runeSlotCount)
            CommonTools.MessageBoxFullRune(Localization.LocalizeFormat("OUTOF_RUNESLOT", 1));
        else
            return HasFighters(gameMode);
        return false;
    }

    /// <summary>Whether the mode's team has a hero in it; when it has none, a message box says so.</summary>
    public static bool HasFighters(GameMode gameMode)
    {
        if (TeamOf(gameMode).Exists(serial => serial != UserDB.EmptySlot))
            return true;
        CommonTools.MessageBox(Localization.Localize("HELPERCLASS_MSG16"));
        return false;
    }

    /// <summary>What the player's VIP level asks for quick battles paid with crystals.</summary>
    public static int QuickBattleCrystals(int playCount) =>
        playCount * (User.vipLevelInfo?.reward_quickbattle_crystal ?? 0);

    public static bool HasRoomForUnits(int count) =>
        User.userOwnedCharacterCount + count <= User.GetCharacterInvenMaxCount();

    public static bool HasRoomForWeapons(int count) =>
        User.GetTotalWeaponCount() + count <= User.GetWeaponInvenMaxCount();

    /// <summary>Calls back once the player can pay for the quick battles, and has agreed to if it takes crystals.</summary>
    public static void ShowAutoBattlePopup(int playCount, bool byCrystal, Action? onSuccess)
    {
        if (byCrystal)
            new QuickBattleByCrystalConfirm().Show(playCount, onSuccess);
        else if (User.autobattleTicketCount >= playCount)
            onSuccess?.Invoke();
        else if (AreTicketsOnSale())
            CommonTools.MessageBox(Localization.Localize("QUICKBATTLE_TICKET_LACK_ASK"), UIPopupType.YN, OnBuyTickets);
        else
            CommonTools.MessageBox(Localization.Localize("QUICKBATTLE_TICKET_LACK"));
    }

    private static bool CanBringUnits(GameMode mode) =>
        mode
            is not (
                GameMode.PvP
                or GameMode.FriendBattle
                or GameMode.RaidBossBattle
                or GameMode.GuildDungeon
                or GameMode.Arena
                or GameMode.InfinityTower
                or GameMode.InfinityTower_PvP
                or GameMode.Labyrinth
            );

    private static List<long> TeamOf(GameMode mode) =>
        mode == GameMode.Labyrinth ? User.labyrinthInfo.slotCharacters : User.GetCharacterSlotInfo();

    private static bool AreTicketsOnSale() =>
        GameDB.instance.GetItemInfo(QuickBattleTicket) is { } ticket
        && ItemShopUI.IsOnSaleProduct(GameDB.instance.GetItemShopProductInfo(ticket.recommend_product_id));

    private static void OnBuyTickets(UIPopupState answer)
    {
        if (answer == UIPopupState.SUBMIT)
            ItemShopUI.Show(ITEMSHOPCATEGORY.FASTBATTLE_TICKET);
    }
}
