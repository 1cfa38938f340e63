/*
 * Handles taps on a reward slot through two handlers on the same object. OnBGClick, attached in
 * OnWake, opens details for weapons, characters and soulstones; ClickComplete, attached in the
 * layout, opens a package's contents or a name tooltip for the other kinds. The kinds are split
 * between them so that one tap does not open both.
 */
namespace Carom.Game.Economy;

public sealed partial class EnterRewardSlot
{
    private const float DetailLift = 25;
    private const float FarthestDetailZ = -208;

    private Action<SceneObject>? _onClickDelegateFuncFixTooltipZ;

    /// <summary>Whether a tap on a character or a weapon opens its details.</summary>
    public bool enableClickDetail { get; set; } = true;

    /// <summary>The callback gets each tooltip that the slot opens, and may correct its depth.</summary>
    public void SetClickDelegator(Action<SceneObject>? callback) => _onClickDelegateFuncFixTooltipZ = callback;

    public void OnBGClick(SceneObject sender)
    {
        // Holds back details only; tooltips and package contents come from ClickComplete, which
        // does not read this flag.
        if (!enableClickDetail)
            return;
        if (_gifttype == GiftType.WEAPON)
            ShowWeaponDetail(_giftvalue);
        else if (
            _gifttype is GiftType.CHARACTER or GiftType.SOULSTONE
            && SceneMgr.CurrentLevelName != "RandomShop"
            && CommonTools.UiCamera.OrNull() is { } camera
        )
            ShowCharacterDetail(
                MathF.Min(camera.Transform.InverseTransformPoint(Transform.Position).Z - DetailLift, FarthestDetailZ)
            );
    }

    public void ClickComplete()
    {
        // Without the package flag, an anchor or any contents, a package falls through to the
        // tooltip like another item.
        if (_packagePopup && _anchor != null && IsFilledPackage())
            ShowPackageContents();
        else if (_gifttype is not (GiftType.CHARACTER or GiftType.WEAPON or GiftType.SOULSTONE))
            ShowTooltip();
    }

    protected override void OnWake() => EventListener.Get(bgBoxCollider.Owner).Clicked = OnBGClick;

    protected override void OnTeardown() => _onClickDelegateFuncFixTooltipZ = null;

    /// <summary>The package's contents, over the popup that shows the package.</summary>
    private void ShowPackageContents()
    {
        // Both lookups are taken as present, so call this only after IsFilledPackage has returned
        // true.
        var item = GameDB.instance.GetItemInfo(_giftvalue)!;
        CommonTools
            .AddChild<ItemShopDetailPopup>(_anchor, ItemShopDetailPopup.TemplatePath, applyChildTransfrom: true)
            .init(item.name, GameDB.instance.GetPackageItemInfo(item.param1)!);
    }

    private bool IsFilledPackage() =>
        _gifttype == GiftType.ITEM
        && GameDB.instance.GetItemInfo(_giftvalue) is { Kind: ITEMTYPE.RANDOM_PACKAGE } item
        && GameDB.instance.GetPackageItemInfo(item.param1) is { Count: > 0 };

    private void ShowTooltip()
    {
        // A reward with no name gets no tooltip, and the depth callback is then not called.
        if (GameDB.instance.GetGiftTypeName((int)_gifttype, _giftvalue) is not { Length: > 0 } name)
            return;
        var tooltip = ToolTipMessage.SetMessage(name, Ribbon.Transform.Position, Pivot.Center, lineWidth: 0);
        _onClickDelegateFuncFixTooltipZ?.Invoke(tooltip.Owner);
    }
}
