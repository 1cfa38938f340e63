/*
 * Asks how many copies of one weapon to pick and hands the weapon ID and the count to the
 * callback. The slider and the plus and minus buttons all change saleCount, and UpdateInfo
 * rewrites the labels from it. The count is kept from zero, so saleCount + 1 is what the player
 * sees and what OnOk passes on. Nothing is sold here; the caller decides what to do with the
 * choice.
 */
namespace Carom.Game.Units;

/// <summary>How many copies of one weapon to sell: the copies nobody wears, the unit price and the total.</summary>
public sealed partial class WeaponSellUI : SingleWindow<WeaponSellUI>
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponSellUI";
    private const float Lift = 60;

    public WeaponSlot weaponInfo = null!;
    public Label weaponName = null!;
    public Label ownCount = null!;
    public Label onePrice = null!;
    public Label totalCount = null!;
    public Label totalPrice = null!;
    public UISliderEx slider = null!;

    /// <summary>
    /// One less than the number of copies chosen, from 0 to own_count - 1, which matches the
    /// slider's steps.
    /// </summary>
    [Transient]
    public int saleCount;

    [Transient]
    public int saleWeaponId;

    [Transient]
    public int own_count;

    [Transient]
    private OkClickDelegate? mOkDelegate;

    public delegate void OkClickDelegate(List<int> choice);

    protected override void OnWake()
    {
        base.OnWake();
        // Set silently, so that placing the slider at its start does not count as a change.
        slider.SetSilently(0);
    }

    protected override void OnTeardown()
    {
        mOkDelegate = null;
        base.OnTeardown();
    }

    public static WeaponSellUI Show(int weaponId, OkClickDelegate? callback)
    {
        var popup = OpenInFront(TemplatePath, null, Lift);
        popup.slider.onValueChange = popup.OnSaleWeaponGaugeChange;
        popup.mOkDelegate = callback;
        // Must be set before UpdateInfo, which takes the owned count and the number of slider
        // steps from it.
        popup.own_count = UserDB.instance.GetWeaponCount(weaponId, false);
        popup.UpdateInfo(weaponId);
        return popup;
    }

    public void UpdateInfo(int weaponId)
    {
        // An unknown weapon leaves the labels and saleWeaponId as they were.
        if (GameDB.instance.GetWeaponInfo(weaponId) is not { } info)
            return;
        saleWeaponId = weaponId;
        weaponInfo.UpdateSlot(weaponId, 0);
        weaponName.Text = info.name;
        // The price is that of an unstrengthened copy, so the total is an estimate when
        // strengthened copies are among those picked.
        var price = WeaponHelper.GetWeaponSalePrice(weaponId, 0);
        ownCount.Text = Localization.LocalizeFormat("OWNED_WEAPON_COUNT", own_count);
        onePrice.Text = $"{price:n0}";
        totalCount.Text = $"{saleCount + 1} / {own_count}";
        // One step a copy past the first, as the count sliders of the other screens have it, for the arrow keys.
        slider.numberOfSteps = Math.Max(0, own_count - 1);
        totalPrice.Text = $"{price * (saleCount + 1):n0}";
    }

    /// <summary>
    /// The count nearest the slider's place: truncating it undid what the plus button had just set, since that
    /// place is not exact.
    /// </summary>
    public void OnSaleWeaponGaugeChange(float position)
    {
        // With 5 copies there are 4 steps, so position 0.5 gives saleCount 2 and the label reads 3
        // / 5.
        saleCount = (int)MathF.Round(slider.numberOfSteps * position);
        UpdateInfo(saleWeaponId);
    }

    public void OnBtnMinus()
    {
        if (saleCount <= 0)
            return;
        saleCount--;
        Place();
    }

    public void OnBtnPlus()
    {
        // Stops at own_count - 1, where every owned copy is already chosen.
        if (saleCount >= own_count - 1)
            return;
        saleCount++;
        Place();
    }

    public void OnOk()
    {
        // The callback reads this list by position: the weapon ID first, then the count.
        mOkDelegate?.Invoke([saleWeaponId, saleCount + 1]);
        OnClose();
    }

    private void Place()
    {
        // With a single copy the divisor would be zero, so the slider is left alone. With 5
        // copies, saleCount 2 puts it at 2 / 4 = 0.5, the inverse of OnSaleWeaponGaugeChange.
        if (own_count > 1)
            slider.Set(saleCount / (float)(own_count - 1));
        UpdateInfo(saleWeaponId);
    }

    /// <summary>
    /// The count slider has the two step buttons at its sides, and the price row reads from the
    /// unit price to the total.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponSellUI();
        return Dialog(
                "WeaponSellUI",
                Text("WEAPON_SELL_COUNT_TITLE"),
                DialogSize.Small,
                Row(
                        WeaponSlot.Cell("WeaponInfo", WeaponSlotType.Display, out view.weaponInfo),
                        Column(
                                Body("Name", out view.weaponName).Width(260),
                                Caption("OwnCount", out view.ownCount).Width(260)
                            )
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap),
                Row(
                        IconButton("Minus", "icon_minus", view, nameof(OnBtnMinus)).Size(40),
                        CountSlider("Slider", out view.slider, 240),
                        IconButton("Plus", "icon_plus", view, nameof(OnBtnPlus)).Size(40)
                    )
                    .Gap(8),
                Amount("TotalCount", out view.totalCount, "").Width(160),
                Row(
                        Icon("icon_silver", Theme.SmallIcon),
                        Caption("OnePrice", out view.onePrice).Width(90),
                        Icon("arrow_right", 22),
                        Amount("TotalPrice", out view.totalPrice, "").Width(120)
                    )
                    .Gap(6),
                CancelOrOk(view, nameof(OnClose), nameof(OnOk))
            )
            .With(view)
            .Build();
    }
}
