using System.Numerics;

namespace Carom.Game.Economy;

/// <summary>Shows any reward, given as type, value and count, with a "received" ribbon and details on a tap.</summary>
public sealed partial class EnterRewardSlot : RewardSlotBase
{
    public SlotUsageType usageType;

    private SceneObject getReward = null!;
    private BoxCollider bgBoxCollider = null!;
    private EnterRewardSlotMoney? _moneySlot;
    private EnterRewardSlotItem? _itemSlot;
    private EnterRewardSlotWeapon? _weaponSlot;
    private EnterRewardSlotCharacter? _characterSlot;
    private EnterRewardSlotBadge? _badgeSlot;
    private EnterRewardSlotSoulStone? _soulStoneSlot;
    private EnterRewardSlotRune? _runeSlot;
    private bool _packagePopup;
    private SceneObject? _anchor;
    private bool _isCommonAtlas = true;

    public enum SlotUsageType
    {
        Normal,
        InItemShop,
        SmallReward,
    }

    public EnterRewardSlotMoney moneySlot => SubSlot(ref _moneySlot, Family + "_Money");
    public EnterRewardSlotItem itemSlot => SubSlot(ref _itemSlot, Family + "_Item" + AtlasSuffix);
    public EnterRewardSlotWeapon weaponSlot => SubSlot(ref _weaponSlot, Family + "_Weapon");
    public EnterRewardSlotCharacter characterSlot => SubSlot(ref _characterSlot, Family + "_Character" + AtlasSuffix);
    public EnterRewardSlotBadge badgeSlot => SubSlot(ref _badgeSlot, "EnterRewardSlot_Badge");
    public EnterRewardSlotRune runeSlot => SubSlot(ref _runeSlot, "EnterRewardSlot_Rune");
    public EnterRewardSlotSoulStone soulStoneSlot =>
        SubSlot(
            ref _soulStoneSlot,
            (usageType == SlotUsageType.InItemShop ? Family : "EnterRewardSlot") + "_SoulStone"
        );

    private string Family =>
        usageType switch
        {
            SlotUsageType.InItemShop => "EnterRewardSlotInItemShop",
            SlotUsageType.SmallReward => "EnterSmallRewardSlot",
            _ => "EnterRewardSlot",
        };

    private string AtlasSuffix => usageType == SlotUsageType.Normal && !_isCommonAtlas ? "2" : "";

    private Widget Ribbon => getReward.Transform.Find("BG")!.Get<Widget>()!;

    /// <summary>Shows a reward. A slot that may still show one of another kind needs a <see cref="Reset"/> first.</summary>
    /// <param name="displayRibbon">Marks it as received; with <paramref name="isGet"/> and <paramref name="effect"/>, with a flourish.</param>
    public void UpdateRewardSlot(
        GiftType giftType,
        int giftValue,
        int giftCount = 1,
        bool displayRibbon = false,
        int slotCount = 0,
        bool isGet = false,
        bool effect = false,
        bool isDailyQuest = false,
        int isItemShop = 0,
        bool isItemCount = true,
        bool packagePopup = false,
        SceneObject? anchor = null,
        bool isCommonAtlas = true,
        bool isStrength = true,
        bool noClassGrade = false,
        bool forceShowGiftCount = false,
        int productID = 0
    )
    {
        (_gifttype, _giftvalue, _packagePopup, _anchor, _isCommonAtlas) = (
            giftType,
            giftValue,
            packagePopup,
            anchor,
            isCommonAtlas
        );
        switch (giftType)
        {
            case GiftType.ITEM when GameDB.instance.GetItemInfo(giftValue) is { } item:
                ShowItem(item);
                break;
            case GiftType.CHARACTER:
                ShowCharacter(giftValue, productID);
                break;
            case GiftType.WEAPON:
                Shown(weaponSlot).UpdateRewardSlot(giftValue, isDailyQuest, isItemShop, giftCount, isStrength);
                break;
            case GiftType.BADGE:
                Shown(badgeSlot).UpdateRewardSlot(giftValue);
                break;
            case GiftType.SOULSTONE:
                Shown(soulStoneSlot).UpdateRewardSlot(giftValue, giftCount);
                break;
            case GiftType.RUNE:
                ShowRune(giftValue, giftCount);
                break;
            case var _ when EnterRewardSlotMoney.CanShow(giftType):
                Shown(moneySlot).UpdateRewardSlot(giftType, giftValue, isDailyQuest, isItemShop, giftCount);
                break;
        }

        getReward.SetActive(displayRibbon);
        if (displayRibbon && isGet)
            PlayCompleteEffect(effect);

        void ShowCharacter(int characterId, int product)
        {
            Shown(characterSlot).UpdateRewardSlot(characterId, isDailyQuest, isItemShop, giftCount, product);
            characterSlot.classGrade.Owner.SetActive(!noClassGrade);
        }

        void ShowItem(GameDB.ItemInfo item)
        {
            if (item.Kind == ITEMTYPE.CHARACTER)
                ShowCharacter(item.param1, product: 0);
            else if (item.Kind == ITEMTYPE.SOULSTONE)
                Shown(soulStoneSlot).UpdateRewardSlot(item.param1, SoulStoneCount(giftValue, giftCount, productID));
            else if (forceShowGiftCount || isItemCount && item.IsCountable)
                Shown(itemSlot)
                    .UpdateRewardSlot_CountableItem(giftValue, giftCount, isDailyQuest, isItemShop, usageType);
            else
                Shown(itemSlot).UpdateRewardSlot(giftValue, isDailyQuest, isItemShop, usageType);
        }
    }

    public void Reset()
    {
        Hide(_moneySlot, _itemSlot, _weaponSlot, _characterSlot, _badgeSlot, _soulStoneSlot, _runeSlot);
        getReward.SetActive(false);
    }

    public void PlayCompleteEffect(bool playAni)
    {
        getReward.SetActive(true);
        getReward.Transform.LocalPosition = getReward.Transform.LocalPosition with { X = 0 };
        var stamp = getReward.Get<Tween>()!;
        if (playAni)
        {
            SoundManager.instance.Play("SFX_COMPLETE");
            CommonTools.TweenReplay(stamp);
            return;
        }
        stamp.Enabled = false;
        stamp.Sample(1, isFinished: true);
    }

    /// <summary>
    /// The stones that a soul-stone item stands for: the count of the shop product that sells it. Departure: a product
    /// named by the caller counts for itself, since the pedlar and the arena shop sell the same stones in different
    /// numbers and the first seller's count stood on the other's cell.
    /// </summary>
    private static int SoulStoneCount(int itemId, int giftCount, int productId) =>
        (
            GameDB.instance.GetItemShopProductInfo(productId) is { } named && named.item_id == itemId
                ? named
                : GameDB.instance.GetItemShopProductInfoByItemid(itemId)
        )?.guage
        ?? giftCount;

    /// <summary>Hides the amount or the name, for a list that writes them beside the slot.</summary>
    public void HideLabel()
    {
        if (EnterRewardSlotMoney.CanShow(_gifttype))
            _moneySlot.OrNull()?.HideLabel(_gifttype);
        else
            Hide(OwnLabel());
    }

    /// <summary>The amount or the name that <see cref="HideLabel"/> would hide, while the slot shows it.</summary>
    public string? LabelText =>
        OwnLabel().OrNull() is { } label && label.Enabled && label.Owner.ActiveInHierarchy && label.Text.Length > 0
            ? label.Text
            : null;

    private Label? OwnLabel()
    {
        bool isSoulStoneItem =
            _gifttype == GiftType.ITEM && GameDB.instance.GetItemInfo(_giftvalue)?.Kind == ITEMTYPE.SOULSTONE;
        if (_gifttype == GiftType.SOULSTONE || isSoulStoneItem)
            return _soulStoneSlot.OrNull()?.characterNumLabel;
        if (_gifttype == GiftType.ITEM)
            return _itemSlot.OrNull()?.itemNameLabel;
        if (_gifttype == GiftType.CHARACTER)
            return _characterSlot.OrNull()?.labelCount;
        return EnterRewardSlotMoney.CanShow(_gifttype) ? _moneySlot.OrNull()?.uiLabel : null;
    }

    /// <summary>
    /// Departure: an item shown without a count prints its name under its picture. Where the name stands beside the
    /// slot already (a shop cell's banner, a purchase question, a day card), the name again inside the picture read as a
    /// placeholder; where the slot is too small for it to be read (the story strip), a tap names the item. Counts stay.
    /// </summary>
    public void HidePlainItemName()
    {
        if (
            _gifttype == GiftType.ITEM
            && GameDB.instance.GetItemInfo(_giftvalue) is { } item
            && item.Kind != ITEMTYPE.SOULSTONE
            && !item.IsCountable
        )
            HideLabel();
    }

    private void ShowRune(int position, int count)
    {
        Shown(runeSlot).Transform.LocalScale = Vector3.One;
        runeSlot.UpdateRewardSlot(null, position, selected: false, dummy: true);
        runeSlot.SetCount(count);
    }
}
