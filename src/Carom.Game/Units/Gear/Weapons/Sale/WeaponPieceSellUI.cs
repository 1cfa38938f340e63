/*
 * Confirms the sale of a single owned weapon and reports the answer to whoever opened the window.
 * `Show` opens it, stores the callback and has `Fill` load the weapon's name, warnings, price and
 * stones by serial. `OnOk` passes the serial to the callback and closes; the sale itself is left
 * to that callback. `Layout` builds the dialog and fills the fields that `Fill` writes to.
 */
namespace Carom.Game.Units;

/// <summary>Asks to sell one weapon: its price, the stones it brings and what selling it would throw away.</summary>
public sealed partial class WeaponPieceSellUI : SingleWindow<WeaponPieceSellUI>
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponPieceSellUI";
    private const float Lift = 50;
    /// <summary>
    /// Weapons of grade 2 and up bring the grade warning; just those below count as low.
    /// </summary>
    private const int LowGrades = 2;
    /// <summary>
    /// Strength 3 and up brings the strength warning, on its own or together with the one for
    /// grade.
    /// </summary>
    private const int LowStrength = 3;

    public WeaponSlot weaponInfo = null!;
    public Label goldLabel = null!;
    public Label strengthStoneLabel = null!;
    public Label cautionLabel = null!;
    public Picture strengthStoneIcon = null!;
    public Label nameLabel = null!;

    /// <summary>
    /// Stays -1 until `Fill` has found both the owned weapon and its catalogue record.
    /// </summary>
    [Transient]
    public long weaponSrl = -1;

    [Transient]
    private OkClickDelegate? mOkDelegate;

    public delegate void OkClickDelegate(long weaponSrl);

    protected override void OnTeardown()
    {
        // Drops the reference to the opener's method, so the closed window does not keep the
        // opener alive.
        mOkDelegate = null;
        base.OnTeardown();
    }

    public static WeaponPieceSellUI Show(long serial, OkClickDelegate? callback, Transform? parent = null)
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        popup.mOkDelegate = callback;
        popup.Fill(serial);
        return popup;
    }

    public void OnOk()
    {
        // Invoked before closing, because teardown clears the delegate. A null callback is allowed
        // and just closes the window.
        mOkDelegate?.Invoke(weaponSrl);
        OnClose();
    }

    /// <summary>Stops at the first piece that is missing, keeping what it has shown.</summary>
    private void Fill(long serial)
    {
        if (UserDB.instance.GetUserOwnedWeapon(serial) is not { weaponInfo: { } info } weapon)
            return;
        weaponSrl = serial;
        weaponInfo.UpdateSlot(weapon.weaponID, weapon.strengthGrade);
        nameLabel.Text = $"{info.name}(+{weapon.strengthGrade})";
        var (grade, strength) = (info.grade, weapon.strengthGrade);
        // Grade 1 with strength 2 gets the single mild message. Grade 2 with strength 3 gets both
        // warnings on two lines, which is what the label has room for. Grade 1 with strength 3
        // gets the strength warning alone, since the filter drops the empty entry and so avoids a
        // blank line.
        cautionLabel.Text =
            grade < LowGrades && strength < LowStrength
                ? Localization.Localize("WEAPON_SALE_CAUTION_MSG_2")
                : string.Join(
                    "\n",
                    new[]
                    {
                        grade >= LowGrades ? Localization.Localize("WEAPON_SALE_CAUTION_MSG_0") : "",
                        strength >= LowStrength ? Localization.Localize("WEAPON_SALE_CAUTION_MSG_1") : "",
                    }.Where(line => line != "")
                );
        // With no sale record the name and warnings stay, and the gold label keeps the text it
        // had, "0" from the layout in a new window.
        if (WeaponHelper.GetWeaponSaleInfo(weapon.weaponID, weapon.strengthGrade) is not { } sale)
            return;
        // The format "n0" groups the digits and drops decimals: 12500 reads "12,500" in an English
        // culture.
        goldLabel.Text = $"{sale.gold:n0}";
        strengthStoneLabel.Text = Localization.LocalizeFormat("STRENGTH_STONE_COUNT", sale.strengthstone_count);
        // An unknown stone item leaves the count visible and the icon untouched.
        if (GameDB.instance.GetItemInfo(sale.strengthstone_id) is not { } stone)
            return;
        strengthStoneIcon.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(stone.icon);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponPieceSellUI();
        return Dialog(
                "WeaponPieceSellUI",
                Text("WEAPON_SELL_ONE_TITLE"),
                DialogSize.Small,
                Row(
                        WeaponSlot.Cell("WeaponInfo", WeaponSlotType.Display, out view.weaponInfo),
                        Column(
                                Body("Name", out view.nameLabel).Width(260),
                                Row(
                                        Icon("icon_silver", Theme.SmallIcon),
                                        Amount("Gold", out view.goldLabel, "0").Width(110)
                                    )
                                    .Gap(6),
                                Row(
                                        Art("StoneIcon", out view.strengthStoneIcon).Size(32),
                                        Caption("Stones", out view.strengthStoneLabel).Width(200)
                                    )
                                    .Gap(6)
                            )
                            .Gap(4)
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap),
                Caption("Caution", out view.cautionLabel).Lines(2).Width(440).Tint(Theme.Danger),
                CancelOrOk(view, nameof(OnClose), nameof(OnOk))
            )
            .With(view)
            .Build();
    }
}
