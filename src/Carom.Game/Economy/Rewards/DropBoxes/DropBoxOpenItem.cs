/*
 * Takes one box of a reveal from closed to opened. ShowClosed comes first, because it stores the
 * record that the later steps read; ShowContents then hides the box and draws goods in a sub-slot.
 * A hero is drawn on a card instead, which ShowEffectOpening or CloseEffectOpening fills, while
 * other boxes play the flash of DropBoxOpenCharacterEffect. Once opened, a tap shows the details
 * of a hero or weapon, or a tooltip with the name of anything else.
 */
using BoxType = Carom.Game.Battle.DropBoxItem.DropBoxInfo.eBoxType;

namespace Carom.Game.Economy;

/// <summary>One box of a reveal: closed at first, then the reward that was in it.</summary>
public sealed class DropBoxOpenItem : RewardSlotBase
{
    public const string TemplatePath = "Prefabs/PvE/DropBoxOpenItem";

    /// <summary>
    /// The card is shrunk by this factor, so a width measured between boxes is divided by it before
    /// it is used inside the card: 82 between boxes is 100 in the card.
    /// </summary>
    private const float CardScale = 0.82f;
    private const float DetailZ = -120;
    private const float DetailLift = 20;
    private const int LetterWidth = 17;

    public BoxCollider bgBoxCollider = null!;

    private Sprite boxImage = null!;
    private Picture boxTexture = null!;
    private Label itemCountLabel = null!;
    private DropBoxOpenCharacterEffect effect = null!;
    private EnterRewardSlotMoney? _moneySlot;
    private EnterRewardSlotItem? _itemSlot;
    private EnterRewardSlotWeapon? _weaponSlot;
    private EnterRewardSlotSoulStone? _soulStoneSlot;
    /// <summary>
    /// Null until the property below makes the card. SpreadNames reads this field and not the
    /// property, so that looking at a box of goods doesn't give it a card.
    /// </summary>
    private OpenCharacterItem? _openCharacterItem;
    private long _giftCharacterSrl;
    /// <summary>
    /// Kept apart from the card because FillCard and StartDramatic need it again after
    /// enableNewMark has set the mark.
    /// </summary>
    private bool isNewCharacter;

    public DropBoxItem.DropBoxInfo info { get; set; } = new();
    public bool isOpened { get; set; }
    public bool enableClickDetail { get; set; } = true;
    public BoxType boxType => (BoxType)info.boxType;

    public EnterRewardSlotMoney moneySlot => SubSlot(ref _moneySlot, "EnterRewardSlot_Money");
    public EnterRewardSlotItem itemSlot => SubSlot(ref _itemSlot, "EnterRewardSlot_Item");
    public EnterRewardSlotWeapon weaponSlot => SubSlot(ref _weaponSlot, "EnterRewardSlot_Weapon");
    public EnterRewardSlotSoulStone soulStoneSlot => SubSlot(ref _soulStoneSlot, "EnterRewardSlot_SoulStone");
    /// <summary>
    /// Makes the card on the first read, so even a read has an effect; check HoldsHero first where
    /// a box may hold goods.
    /// </summary>
    public OpenCharacterItem openCharacterItem =>
        _openCharacterItem != null ? _openCharacterItem : _openCharacterItem = MakeCard();

    /// <summary>
    /// Reads the stored record, not the reward set by UpdateRewardSlot. A package box counts as
    /// goods even if its reward type is a hero, so it opens with the flash and not with a card.
    /// </summary>
    private bool HoldsHero => boxType != BoxType.Package && (GiftType)info.rewardType == GiftType.CHARACTER;

    public void ShowClosed(DropBoxItem.DropBoxInfo record, GameDB.ItemInfo? package)
    {
        // Stored before anything else, since boxType and HoldsHero below are worked out from it.
        info = record;
        // A closed box takes no taps through this collider. ShowContents doesn't turn it back on,
        // so whoever runs the reveal must.
        bgBoxCollider.Enabled = false;
        if (record.hasEffect)
            SetOpenEffectType();
        // A reward out of a package has no box of its own to show. Gold and package boxes change
        // the picture below, and the other types keep the silver one from the template.
        boxImage.Owner.SetActive(boxType != BoxType.PackageReward);
        if (boxType == BoxType.Gold)
            boxImage.SpriteName = "dropitem_gold_result";
        else if (boxType == BoxType.Package && package is not null)
            ShowPackage(package.icon);
    }

    public void ShowContents()
    {
        SetBoxOpened();
        UpdateRewardSlot((GiftType)info.rewardType, info.rewardValue, info.rewardNum, info.CharSRL);
    }

    /// <summary>
    /// Records the reward for later taps, then draws it in the first sub-slot that fits. A hero has
    /// no branch of its own here, since its card is filled by the effect methods. An item missing
    /// from the database also falls through to the last test.
    /// </summary>
    public void UpdateRewardSlot(GiftType giftType, int giftValue, int giftCount, long characterSerial)
    {
        (_gifttype, _giftvalue, _giftCharacterSrl) = (giftType, giftValue, characterSerial);
        if (giftType == GiftType.ITEM && GameDB.instance.GetItemInfo(giftValue) is { } item)
            ShowItem(item, giftCount);
        else if (giftType == GiftType.WEAPON)
            Shown(weaponSlot).UpdateRewardSlot(giftValue, count: giftCount);
        else if (giftType == GiftType.SOULSTONE)
            Shown(soulStoneSlot).UpdateRewardSlot(giftValue, giftCount);
        // Guild points too, as every reward slot shows them, rather than leave their box empty once opened.
        else if (EnterRewardSlotMoney.CanShow(giftType))
            Shown(moneySlot).UpdateRewardSlot(giftType, giftValue);
    }

    public void SetBoxOpened()
    {
        Hide(boxImage, boxTexture);
        isOpened = true;
    }

    /// <summary>
    /// The assignment inside the argument sets the field and marks the card at once. Call it before
    /// ShowEffectOpening, which passes the field on to the card's opening, and only for a hero,
    /// because it makes the card.
    /// </summary>
    public void enableNewMark() => openCharacterItem.SetNewMark(isNewCharacter = true);

    public void SetOpenEffectType()
    {
        if (!HoldsHero)
            effect.SetOpenEffectType();
    }

    public void ShowEffectOpening()
    {
        SoundManager.instance.Play("GAME_RESULT_REWARD");
        if (!HoldsHero)
        {
            effect.ShowOpening();
            return;
        }
        // Filled before the dramatic opening starts, so that the animation reveals the right hero.
        FillCard();
        openCharacterItem.StartDramatic(isNewCharacter);
    }

    /// <summary>
    /// Ends the opening, and also works when ShowEffectOpening was never called.
    /// </summary>
    public void CloseEffectOpening()
    {
        if (!HoldsHero)
        {
            effect.CloseOpening();
            return;
        }
        // The card still lacks this hero if the opening was skipped. If it was played, the ids
        // match and the card isn't filled a second time.
        if (openCharacterItem.characterId != info.rewardValue)
            FillCard();
        openCharacterItem.EndDramatic();
    }

    public void OnBGClick(SceneObject sender)
    {
        // A weapon opens its detail here and then leaves at the next test, as it isn't a hero.
        if (enableClickDetail && _gifttype == GiftType.WEAPON)
            ShowWeaponDetail(_giftvalue);
        if (!enableClickDetail || _gifttype != GiftType.CHARACTER)
            return;
        // A hero that the box gave the player opens as that hero, with its own growth and gear; any other by its id.
        var details =
            _giftCharacterSrl > 0 && UserDB.instance.GetUserOwnedCharacter(_giftCharacterSrl) is { } owned
                ? CharacterInfoUI.Show(owned, false, false, null, null, null)
                : CharacterInfoUI.Show(_giftvalue, 0, 1, false);
        if (details.OrNull() is not { } popup)
            return;
        CommonTools.SetLocalPosZ(popup.Owner, DetailZ);
        FixPopupPos(popup.Transform);
    }

    /// <summary>
    /// Pulls a popup that lies behind this box in front of it; a smaller Z is nearer the viewer.
    /// With the box at -200 and the popup at -120, the popup moves to -200 and then 20 of its local
    /// units nearer. A popup at or before the box's depth isn't moved.
    /// </summary>
    public void FixPopupPos(Transform popup)
    {
        if (popup.Position.Z <= Transform.Position.Z)
            return;
        popup.Position = popup.Position with { Z = Transform.Position.Z };
        popup.LocalPosition -= new Vector3(0, 0, DetailLift);
    }

    /// <summary>
    /// Names goods in a tooltip. Heroes and weapons are left to OnBGClick, which ignores everything
    /// else, so one tap never opens both a tooltip and a detail popup.
    /// </summary>
    public void ClickComplete()
    {
        if (_gifttype is GiftType.CHARACTER or GiftType.WEAPON)
            return;
        var name = GameDB.instance.GetGiftName((int)_gifttype, _giftvalue);
        // The smallest Z among the box's parts is the nearest one, so the tooltip isn't placed
        // behind a sub-slot or effect that stands out from the box.
        var front = Owner.GetAllInChildren<Transform>().Min(part => part.Position.Z);
        // The width is estimated at 17 units a letter, so a name of ten letters gets 170.
        ToolTipMessage.SetMessage(name, Transform.Position with { Z = front }, Pivot.Center, LetterWidth * name.Length);
    }

    protected override void OnWake() => EventListener.Get(bgBoxCollider.Owner).Clicked += OnBGClick;

    /// <summary>How large a closed box stands, and the flash it opens in.</summary>
    public const float BoxSize = 128;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DropBoxOpenItem();
        return Group(
                "DropBoxOpenItem",
                Icon("BoxImage", out view.boxImage, "dropitem_silver_result", BoxSize).Bob(6),
                Art("BoxTexture", out view.boxTexture).Size(BoxSize).Hidden(),
                Group("Effect").With(out view.effect),
                Amount("ItemCount", out view.itemCountLabel).Width(80).At(0, -62).Hidden()
            )
            .Size(140, 170)
            .OnClick(view, nameof(ClickComplete))
            .Out(out view.bgBoxCollider)
            .With(view)
            .Build();
    }

    /// <summary>
    /// Prefers the sprite named after the icon with "_open" added, at its own pixel size. Without
    /// one, the sprite is hidden and the icon is loaded as a texture, whose picture is turned on
    /// only if loading gave one.
    /// </summary>
    private void ShowPackage(string icon)
    {
        if (boxImage.Atlas!.Find(icon + "_open") is not null)
        {
            boxImage.SpriteName = icon + "_open";
            boxImage.MakePixelPerfect();
            return;
        }
        Hide(boxImage);
        boxTexture.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(icon);
        boxTexture.Owner.SetActive(boxTexture.Texture != null);
    }

    /// <summary>
    /// Draws an item by its kind. A soul stone item is shown by its param1, and the guage of its
    /// shop product, if there is one, replaces the count: with a guage of 10, a count of 3 shows as
    /// 10.
    /// </summary>
    private void ShowItem(GameDB.ItemInfo item, int count)
    {
        if (item.Kind == ITEMTYPE.SOULSTONE)
            Shown(soulStoneSlot)
                .UpdateRewardSlot(
                    item.param1,
                    GameDB.instance.GetItemShopProductInfoByItemid(item.item_id)?.guage ?? count
                );
        else if (item.IsCountable)
            Shown(itemSlot).UpdateRewardSlot_CountableItem(item.item_id, count);
        else
        {
            // This form of the sub-slot takes no count, so the box's own label shows it: two read
            // "x2", and the label is hidden for a single one.
            Shown(itemSlot).UpdateRewardSlot(item.item_id);
            itemCountLabel.Text = $"x{count}";
            itemCountLabel.Owner.SetActive(count > 1);
        }
    }

    private void FillCard()
    {
        openCharacterItem.SetInfoByCharacterId(
            info.rewardValue,
            isNewCharacter,
            isBig: false,
            OpenCharacterEffect.OpenEffectStep.OpenSphere,
            info.rewardNum
        );
        // Done after each filling, because a new name changes the room left for the names beside
        // it. A box without a parent has no neighbours to share with.
        if (Transform.Parent is { } row)
            SpreadNames(row);
    }

    /// <summary>
    /// Lets a hero's long name take the room that the boxes beside it leave: a box of goods carries no name under it,
    /// so "Glimmer Fairy" shrank to its card's share between two of them. Two heroes side by side keep their share and
    /// its gap, and a hero filled later narrows the name beside it again.
    /// </summary>
    private static void SpreadNames(Transform row) =>
        OpenCharacterItem.SpreadNames(
            [
                .. row.Select(child => child.Owner.Get<DropBoxOpenItem>())
                    .Where(box => box != null && box.Owner.ActiveSelf)
                    .Select(box => box!._openCharacterItem != null ? box._openCharacterItem.NameLabel : null),
            ],
            DropBoxOpenUI.Pitch / CardScale
        );

    private OpenCharacterItem MakeCard()
    {
        var card = CommonTools.AddChild<OpenCharacterItem>(Owner, OpenCharacterItem.TemplatePath);
        (card.Transform.LocalPosition, card.Transform.LocalScale) = (new(0, -57, 0), new(CardScale, CardScale, 1));
        // The box takes the taps, and opens the hero it gave; the card knows the hero only by its id.
        card.autoClickEnable = false;
        // Without this the card's own collider could catch the tap before the box does.
        card.Get<BoxCollider>()?.Enabled = false;
        return card;
    }
}
