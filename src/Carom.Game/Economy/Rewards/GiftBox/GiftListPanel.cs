/*
 * Fills the gift list and takes a whole tab of gifts with one request. UpdateGiftList rebuilds the
 * rows, and each row raises the weapon and character counts kept in giftBox. OnGetAllGiftItems
 * reads those counts to stop when the inventory is full, and OnGetGiftItemResult applies the
 * reply, drops the rows and refreshes the box.
 */
namespace Carom.Game.Economy;

/// <summary>The gift box's scrolling list, and its button that takes every gift of the tab at once.</summary>
public sealed class GiftListPanel : Behaviour
{
    public GiftBox giftBox = null!;
    public GiftBoxGridView gridView = null!;
    public SceneObject getAllGiftItemsButton = null!;

    private static UserDB User => UserDB.instance;

    private ScrollView Scroll => Get<ScrollView>()!;

    public void UpdateGiftList(JsonArray gifts)
    {
        gridView.Clear();
        // Counted afresh from the rows of this filling, so that rows taken since do not block receive-all.
        (giftBox.giftWeaponCount, giftBox.giftCharacterCount) = (0, 0);
        foreach (var gift in gifts.Sections())
            gridView.addGridItem(gift);
        gridView.Grid.Reposition();
        Scroll.InvalidateBounds();
        Scroll.ResetPosition();
        // The serial left by DeleteGiftItem, with 0 for none. It is used after the rows are laid
        // out, since focusing reads their positions, and then set back to 0 so that it serves one
        // filling.
        var focus = MemPlayerPrefs.instance.GetInt64(GiftBox.FocusKey);
        if (focus != 0)
        {
            gridView.FocusGiftBox(focus);
            MemPlayerPrefs.instance.SetInt64(GiftBox.FocusKey, 0);
        }
        giftBox.UpdateDesc();
    }

    public void ClearGiftList() => gridView.Clear();

    public void OnGetAllGiftItems()
    {
        // The two room checks matter only on the item tab; other tabs go straight to the count
        // check.
        var onItems = giftBox.selectedTab == GiftBox.GiftBoxTab.Item;
        if (
            onItems
            && giftBox.giftCharacterCount > 0
            && User.userOwnedCharacterCount >= User.GetCharacterInvenMaxCount()
        )
        {
            CommonTools.MessageBoxFullCharacterBySlotExpansion();
            return;
        }
        if (onItems && giftBox.giftWeaponCount > 0 && User.GetTotalWeaponCount() >= User.GetWeaponInvenMaxCount())
        {
            CommonTools.MessageBoxFullWeapon(Localization.Localize("WEAPON_SLOT_MAX_MSG"));
            return;
        }
        if (giftBox.giftCount <= 0 || !giftBox.CheckGetAllGift())
            return;
        StartRoutine(
            NetworkManager.instance.RequestGetAllGiftItems(
                (int)giftBox.selectedTab,
                (int)giftBox.sortType,
                OnGetGiftItemResult
            )
        );
    }

    public void OnGetGiftItemResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var received = result.List("GET_GIFT_LIST");
        var deleted = result.Int("DELETE_COUNT");
        foreach (var gift in received.Cast<JsonObject>())
        {
            GiftApplier.ApplyAll(gift);
            gridView.DeleteGiftItem(gift.Long("SRL"));
        }
        // The box falls by the server's DELETE_COUNT, the user's total by the gifts received. The
        // floor keeps the box from going negative: 5 gifts less 7 deleted gives 0.
        giftBox.giftCount = Math.Max(0, giftBox.giftCount - deleted);
        User.giftsCount -= received.Count;
        User.newGift = User.giftsCount > 0;
        gridView.Grid.Reposition();
        Scroll.InvalidateBounds();
        Scroll.ResetPosition();
        SoundManager.instance.Play("REWARD");
        giftBox.OnRefresh();
        if (deleted >= 1)
            GiftBoxDetailPopup.Show(received, GetInParents<GiftBoxPopupUI>()?.Transform);
    }
}
