/*
 * Runs the two buttons of the chosen summon: recall, which asks the server for a new offer, and
 * confirm, which buys the present one through the store. Both ask the player first and go on only
 * when the answer is SUBMIT. A recall reply updates the crystals and the summon info held in
 * UserDB, then loads the animation scene with the new offer. A purchase reply applies the heroes
 * and the same info before any success message. The two Update methods draw the buttons from that
 * info and from the shop product.
 */
using AcquireType = Carom.Game.Economy.OpenCharacterResultScene.CharacterAcquireType;

namespace Carom.Game.Economy;

// The chosen summon: a monthly offer of heroes that the player may recall for a new one, and buy once a month.
public sealed partial class MultiCharacterResultUI
{
    private Label choiceConfirmWords = null!;

    /// <summary>
    /// Looked up in UserDB at each use, so code that runs after Choice.Load sees the new counts and
    /// heroes without holding a reference of its own.
    /// </summary>
    private static UserDB.SelectiveSummonInfo Choice => UserDB.instance.selectiveSummonInfo;
    /// <summary>
    /// Null when the shop has no product under this id; the confirm methods then log an error and
    /// stop.
    /// </summary>
    private static GameDB.ItemShopProductInfo? ChoiceProduct => GameDB.instance.GetItemShopProductInfo(ChoiceProductId);

    public void UpdateSelectiveSummonRecallBtn()
    {
        if (choiceGachaResultButton.Transform.Find("BtnRecall") is not { } button)
            return;
        var free = GameDB.instance.GetBalanceSettingValue("choice_gacha_free_count");
        var count = Choice.count;
        var (text, counter, extra) = (
            button.Find("LabelResummonText")!.Owner,
            button.Find("LabelResummonCount")!,
            button.Find("LabelAdditionalResummonText")!.Owner
        );
        // The button has two faces. With a count of 2 and a setting of 3 it shows the recall text
        // and "(2/3)"; with a count below 1 it shows only the label for a paid recall.
        text.SetActive(count >= 1);
        counter.Owner.SetActive(count >= 1);
        extra.SetActive(count < 1);
        if (count >= 1)
            counter.Get<Label>()!.Text = $"({count}/{free})";
    }

    public void UpdateSelectiveSummonConfirmBtn()
    {
        if (choiceGachaResultButton.Transform.Find("BtnConfirm") is not { } button)
            return;
        if (ChoiceProduct is not { } product)
        {
            CommonTools.LogError($"[UpdateSelectiveSummonConfirmBtn] Can not found product id : {ChoiceProductId}");
            return;
        }
        var price = button.Find("LabelPrice")!;
        price.Get<Label>()!.Text = product.GetPrice();
        // The price has to be written first, because the words and the price are centred as a pair
        // and the width of the price depends on its text.
        LinearArranger.CentreAlongX(Theme.TightGap, [choiceConfirmWords.Transform, price]);
        // The button works only if the last purchase lies before the first of the current month by
        // server time. A purchase on the 3rd therefore keeps it disabled until the next month
        // begins.
        button.Get<ImageButton>()!.IsEnabled = Choice.purchaseDate < UserDB.FirstOfMonth(TimeTool.ServerNow);
    }

    public void OnRecall()
    {
        var db = GameDB.instance;
        var (paid, price, remain) = (
            db.GetBalanceSettingValue("choice_gacha_paid_count"),
            db.GetBalanceSettingValue("choice_gacha_paid_price"),
            Choice.remainCount
        );
        // remainCount runs on below zero. From 1 up the recall is free, from 0 down to just above
        // -paid it costs crystals, and at -paid none is left. With paid at 5 and remain at -2, the
        // box offers 3 of 5; at -5 only the closing message appears.
        if (remain >= 1)
            CommonTools.MessageBox(
                Localization.Localize("SELECTION_GACHA_POPUP_DESC_1"),
                UIPopupType.YN,
                OnRecallAnswered
            );
        else if (remain > -paid)
            CommonTools.CostMessageBox(
                Localization.LocalizeFormat("SELECTION_GACHA_POPUP_DESC_4", price, paid + remain, paid),
                ITEMSALETYPE.CRYSTAL,
                price,
                callback: OnRecallAnswered
            );
        else
            CommonTools.MessageBox(Localization.Localize("SELECTION_GACHA_POPUP_DESC_5"));
    }

    public void OnConfirmChoiceGacha()
    {
        if (ChoiceProduct is not { } product)
        {
            CommonTools.LogError($"[OnConfirm] Can not found product id : {ChoiceProductId}");
            return;
        }
        // Departure: the hero list's room is asked for before the payment, as a summon button asks; without it the
        // store was paid and the server then refused the heroes for want of room.
        var user = UserDB.instance;
        // A list that becomes exactly full is allowed: with room for 100, 95 owned and 5 offered
        // pass, while 96 owned and 5 offered bring up the box for more slots.
        if (user.userOwnedCharacterCount + Choice.characterList.Count > user.GetCharacterInvenMaxCount())
        {
            CommonTools.MessageBoxFullCharacterBySlotExpansion();
            return;
        }
        CommonTools.CostMessageBox(
            Localization.Localize("SELECTION_GACHA_POPUP_DESC_2"),
            (ITEMSALETYPE)product.sale_type,
            product,
            callback: state =>
            {
                // The store is called only for a submitted answer, a product sold for cash and a
                // store id that is not empty; in any other case the answer starts nothing.
                if (
                    state == UIPopupState.SUBMIT
                    && product.sale_type == (int)ITEMSALETYPE.CASH
                    && product.GetItemShopStoreID() is { Length: > 0 } storeId
                )
                    PurchaseManager.instance.Purchase(storeId, OnBuyChoiceGachaResult);
            }
        );
    }

    /// <summary>
    /// Serves both the free and the paid box. No crystals are taken here; that waits for the
    /// server's reply.
    /// </summary>
    private void OnRecallAnswered(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(
                NetworkManager.instance.RequestGetNewSelectiveSummonCharacterList(false, OnSelectiveSummonCharacterList)
            );
    }

    private void OnSelectiveSummonCharacterList(JsonObject? reply, string? error)
    {
        // On a failed request the navigation menu is unlocked and the method ends, leaving the
        // crystals and the present offer as they were.
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            NavigationMenuManager.LockNavigationMenu(false);
            return;
        }
        // The reply gives the amount spent, not the new balance: 500 crystals with a cost of 30
        // become 470. A reply without the field leaves the balance alone.
        if (reply.Has("CRYSTAL_COST"))
            UserDB.instance.crystal -= reply.Int("CRYSTAL_COST");
        // The new info must be loaded before the button and the offer list below, as both read
        // from Choice.
        if (reply.Has("USER_SELECTIVE_SUMMON_INFO"))
            Choice.Load(reply);
        UpdateSelectiveSummonRecallBtn();
        // Each hero id is stored with its sign turned, 1201 as -1201, so code that reads the
        // result list meets negative ids here.
        List<OpenCharacterResultScene.ItemInfo> offer =
        [
            .. Choice.characterList.Select(id => new OpenCharacterResultScene.ItemInfo(GiftType.CHARACTER, -id, 0, 0)),
        ];
        if (offer.Count == 0)
            return;
        // The result is set before the scene is loaded, because the result screen builds its cards
        // from that static record when it wakes.
        OpenCharacterResultScene.SetResultInfo(offer, AcquireType.SelectiveSummon);
        // Departure: the way back is kept, not emptied, so that it still leads to the summon lobby.
        SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation, push: true, mode: LoadMode.Single);
    }

    /// <param name="reply">The server's answer to the finished purchase, or null when the store refused.</param>
    private void OnBuyChoiceGachaResult(PurchaseManager.Result result, JsonObject? reply)
    {
        CommonTools.Log($"OnBuyChoiceGachaResult : {result}");
        if (result.error != PurchaseManager.Error.None)
        {
            CommonTools.MessageBox(PurchaseManager.GetErrorString(result.error));
            return;
        }
        // The reply is applied before the sale event's message, so that the heroes bought are there either way.
        if (reply?.SectionOrNull("ITEM") is { } item)
        {
            // A missing hero list counts as empty, so the summon info after it is still loaded.
            foreach (var hero in item.ListOrNull("NEWCHAR_LIST") ?? [])
                InstantRewardHelper.ApplyCharacter(hero);
            if (item.Has("USER_SELECTIVE_SUMMON_INFO"))
                Choice.Load(item);
        }
        // For a sale event the player stays on this screen after the message. Otherwise closing
        // the message, whatever the answer, loads UnitMgrScene and clears the way back.
        if (EventRewardMgr.IsSaleEvent(ChoiceProductId) && result.isSaleEvent)
        {
            CommonTools.MessageBox(
                $"{Localization.Localize("PURCHASE_SUCCESS")}\n\n{Localization.Localize("EVENT_REWARD_DESC")}"
            );
            return;
        }
        CommonTools.MessageBox(
            Localization.Localize("PURCHASE_SUCCESS"),
            _ => SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: false, clearStack: true)
        );
    }
}
