/*
 * Handles full inventories of characters, runes and weapons: it says what more room costs, asks
 * the player, and sends the purchase. A full-inventory box offers a way to clear space on its
 * submit button and an expansion on its third. The third answer leads to the matching expand
 * method, which checks the slot limit and the player's money before it asks about the cost, and a
 * yes to that question sends the request. Nothing is stored here: counts and prices are read from
 * UserDB and GameDB at each step, so the price is worked out anew when the player goes on to
 * expand.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const int MostCharacterSlots = 500;
    private const int MostWeaponSlots = 200;
    private const int FreeWeaponSlots = 50;
    private const int WeaponSlotsPerExpansion = 5;
    private const int DearestWeaponStep = 5;
    private const float PriceButtonWordWidth = 62;

    /// <summary>
    /// Compares with &gt;= so that a count already past the limit is refused too.
    /// </summary>
    private static bool HasMostCharacterSlots => UserDB.instance.characterSlotCount >= MostCharacterSlots;

    public static int _characterSlotExpnadCost() =>
        SilverExpansionPrice("characterinven", UserDB.instance.characterSlotCount);

    public static int _runeSlotExpnadCost() => SilverExpansionPrice("rune_inven", UserDB.instance.runeSlotCount);

    /// <summary>
    /// The price in crystals depends on how many expansions of five were bought beyond the 50 free
    /// slots, and stops rising at the fifth step.
    /// </summary>
    public static int _weaponSlotExpnadCost()
    {
        // Rounds a part expansion up, so 53 slots count as one bought. The cast to double is
        // needed, since an integer division would drop the fraction before Ceiling sees it.
        var bought = (int)
            Math.Ceiling((double)(UserDB.instance.weaponSlotCount - FreeWeaponSlots) / WeaponSlotsPerExpansion);
        // At 50 slots this reads step 1, at 60 step 3, and from 70 on step 5. The lower clamp
        // keeps a count under 50 at step 1.
        return GameDB.Balance($"add_weaponinven_crystal_{Math.Clamp(bought + 1, 1, DearestWeaponStep)}");
    }

    /// <summary>
    /// The callback is passed only to the cost question, so it does not hear of a refusal at the
    /// limit or for lack of money.
    /// </summary>
    public static void ExpandCharacterSlot(ClickDelegate callback)
    {
        if (HasMostCharacterSlots)
            MessageBox(Localization.LocalizeFormat("COMMONTOOLS_MSG08", MostCharacterSlots));
        else
            OfferSlotsForSilver(_characterSlotExpnadCost(), GameDB.Balance("characterinven_delta"), callback);
    }

    public static void ExpandRuneSlot(ClickDelegate callback)
    {
        // Unlike the limits for characters and weapons, this one comes from the balance table.
        var most = GameDB.Balance("rune_inven_max");
        if (UserDB.instance.runeSlotCount >= most)
            MessageBox(Localization.LocalizeFormat("COMMONTOOLS_MSG10", most));
        else
            OfferSlotsForSilver(_runeSlotExpnadCost(), GameDB.Balance("rune_inven_delta"), callback);
    }

    public static void ExpandWeaponSlot(ClickDelegate callback)
    {
        var price = _weaponSlotExpnadCost();
        if (UserDB.instance.weaponSlotCount >= MostWeaponSlots)
            MessageBox(Localization.LocalizeFormat("COMMONTOOLS_MSG_WEAPON_SLOT_00", MostWeaponSlots));
        else if (CheckMoney(MoneyType.Crystal, price))
            CostMessageBox(
                Localization.LocalizeFormat("COMMONTOOLS_MSG_WEAPON_SLOT_01", price, WeaponSlotsPerExpansion),
                ITEMSALETYPE.CRYSTAL,
                price,
                UIPopupType.YN,
                callback
            );
    }

    public static void MessageBoxFullCharacter(string text)
    {
        var popup = MessageBoxBigJP(text, UIPopupType.THIRD, callback: OnMessageBoxFullCharacterResult);
        OfferWaysToMakeRoom(popup, "HELPERCLASS_SELL");
        // At the limit the expand button is disabled, leaving selling and the shortcut.
        popup.EnableButton(UIPopupState.THIRD, !HasMostCharacterSlots);
    }

    public static void MessageBoxFullCharacterBySlotExpansion() =>
        MessageBoxFullCharacter(
            Localization.Localize(HasMostCharacterSlots ? "HELPERCLASS_MSG19" : "HELPERCLASS_MSG18")
        );

    public static void MessageBoxFullRune(string text) =>
        OfferWaysToMakeRoom(
            MessageBoxBigCommon(text, UIPopupType.THIRD, callback: OnMessageBoxFullRuneSlotResult),
            "RUNE_DISASSEMBLE"
        );

    /// <summary>
    /// The expand button stays enabled at the limit here; ExpandWeaponSlot then answers with the
    /// limit message.
    /// </summary>
    public static void MessageBoxFullWeapon(string text)
    {
        var popup = MessageBoxBigJP(text, UIPopupType.THIRD, callback: OnMessageBoxFullWeaponResult);
        var shortcut = OfferWaysToMakeRoom(popup, "HELPERCLASS_SELL");
        // Must follow OfferWaysToMakeRoom, which gives this same button a plain label without icon
        // or price.
        popup.ChangeButton(
            UIPopupState.THIRD,
            Localization.Localize("HELPERCLASS_EXPAND"),
            "Info_Crystal_Icon",
            $"{_weaponSlotExpnadCost()}"
        );
        popup.thirdButton!.GetInChildren<Label>()!.LineWidth = PriceButtonWordWidth;
        popup.CentreButtonContent(UIPopupState.THIRD);
        var caption = shortcut.GetInChildren<Localize>()!;
        caption.key = "WEAPON";
        caption.Apply();
        shortcut.Transform.Find("Icon")!.Owner.Get<Sprite>()!.SpriteName = "Icon_Menu_Equipment";
        shortcut.Get<ButtonMessage>()!.FunctionName = nameof(UIPopup.OnWeaponBtnClick);
    }

    public static void OnMessageBoxFullCharacterResult(UIPopupState state)
    {
        // During matching the sale waits for a second question, whose yes loads the selling scene
        // through OnConfirmMatchingCancelAndSceneLoad.
        if (state == UIPopupState.THIRD)
            ExpandCharacterSlot(OnMessageBoxExpandResult);
        else if (state == UIPopupState.SUBMIT && !AskToLeaveMatching(OnConfirmMatchingCancelAndSceneLoad))
            NavigationMenuListner.ShortCutSellCharacterScene();
    }

    public static void OnMessageBoxFullRuneSlotResult(UIPopupState state)
    {
        // The lambda runs on the answer to the cost question, not on this box's own answer.
        if (state == UIPopupState.THIRD)
            ExpandRuneSlot(answer =>
                RequestOnYes(
                    answer,
                    NetworkManager.instance.RequestSetRuneSlotExpand,
                    NetworkCommonHandler.instance.OnRuneSlotExpand
                )
            );
        else
            LoadSceneOnYes(state, SceneNames.RuneBreakScene);
    }

    public static void OnMessageBoxFullWeaponResult(UIPopupState state)
    {
        if (state == UIPopupState.THIRD)
            ExpandWeaponSlot(OnMessageBoxWeaponExpandResult);
        else if (state == UIPopupState.SUBMIT)
            NavigationMenuListner.ShortCutSellWeaponScene();
    }

    public static void OnMessageBoxExpandResult(UIPopupState state) =>
        RequestOnYes(
            state,
            NetworkManager.instance.RequestSetCharacterSlotExpand,
            NetworkCommonHandler.instance.OnCharacterSlotExpand
        );

    public static void OnMessageBoxWeaponExpandResult(UIPopupState state) =>
        RequestOnYes(
            state,
            NetworkManager.instance.RequestSetWeaponSlotExpand,
            NetworkCommonHandler.instance.OnWeaponSlotExpand
        );

    public static void OnConfirmMatchingCancelAndSceneLoad(UIPopupState state) =>
        LoadSceneOnYes(state, SceneNames.UnitSellingScene);

    /// <summary>False when the player is in no matching, so that there is nothing to ask.</summary>
    internal static bool AskToLeaveMatching(ClickDelegate callback)
    {
        if (!MultiplayHelper.IsMatchingState())
            return false;
        MessageBox(Localization.Localize("MULTI_MATCHING_CANCEL_EVENTDUNGEON"), UIPopupType.YN, callback);
        return true;
    }

    /// <summary>
    /// Any answer other than SUBMIT leaves the player in the current scene.
    /// </summary>
    internal static void LoadSceneOnYes(UIPopupState state, string scene)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(scene);
    }

    /// <summary>
    /// The price grows in proportion to the slots beyond the default. The key prefix must have
    /// _default, _default_cost, _cost_delta and _delta entries, the last not zero, as it divides.
    /// </summary>
    private static int SilverExpansionPrice(string inventory, int capacity)
    {
        var bought = Math.Max(0, capacity - GameDB.Balance(inventory + "_default"));
        // Multiplies before the integer division so that a part step still counts: with 15 slots
        // bought, a cost delta of 100 and a delta of 10, it adds 150, where dividing first would
        // add 100.
        return GameDB.Balance(inventory + "_default_cost")
            + bought * GameDB.Balance(inventory + "_cost_delta") / GameDB.Balance(inventory + "_delta");
    }

    private static void OfferSlotsForSilver(int price, int slots, ClickDelegate callback)
    {
        if (CheckMoney(MoneyType.Silver, price))
            CostMessageBox(
                Localization.LocalizeFormat("EXPAND_CHARACTER_SLOT_GOLD", CostString(price), slots),
                ITEMSALETYPE.SILVER,
                price,
                UIPopupType.YN,
                callback
            );
    }

    /// <summary>Labels the buttons of a full-inventory box, and answers with its shortcut button.</summary>
    private static SceneObject OfferWaysToMakeRoom(UIPopup popup, string submitKey)
    {
        popup.ChangeButtonName(UIPopupState.SUBMIT, Localization.Localize(submitKey));
        popup.ChangeButtonName(UIPopupState.THIRD, Localization.Localize("HELPERCLASS_EXPAND"));
        return popup.ShowShortcut();
    }
}
