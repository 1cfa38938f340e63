/*
 * Fills the tile that shows a weapon reward and builds the templates for it. UpdateRewardSlot
 * looks the weapon up by its id, switches the picture, class icon and stars on or off by whether
 * it was found, then sets the backdrop, badges and count through SlotLook. Layout builds the tree
 * and binds its parts to the fields, and the two template methods finish it, the small one with a
 * name beside the tile.
 */
namespace Carom.Game.Economy;

/// <summary>Shows a weapon with its stars and the class that can wield it.</summary>
public sealed class EnterRewardSlotWeapon : Behaviour
{
    public Picture uiIcon = null!;
    public ClassGrade classGrade = null!;
    public Sprite classIcon = null!;

    /// <summary>The shop's backdrop, over the plain tile.</summary>
    public Sprite bg = null!;
    public SceneObject bgClassIcon = null!;
    public SceneObject bgStrength = null!;
    public Label labelCount = null!;
    public Label lableStrengthGrade = null!;
    public Label? weaponNameLabel;
    public Sprite? specialization;

    /// <summary>
    /// Kept from Layout so that a daily quest can restyle the tile itself, which lies under the
    /// shop backdrop.
    /// </summary>
    private Sprite tile = null!;

    public void UpdateRewardSlot(
        int giftValue,
        bool isDailyQuest = false,
        int isItemShop = 0,
        int count = 1,
        bool isStrength = true
    )
    {
        var weapon = GameDB.instance.GetWeaponInfo(giftValue);
        uiIcon.Enabled = weapon is not null;
        classIcon.Owner.SetActive(weapon is not null);
        classGrade.Owner.SetActive(weapon is not null);
        // An unknown id ends here, so the backdrop, badges and count keep whatever state they had
        // before.
        if (weapon is null)
        {
            specialization.OrNull()?.Owner.SetActive(false);
            return;
        }

        uiIcon.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(weapon.img_name);
        classGrade.UpdateGrade(weapon.grade, Pivot.Center);
        classIcon.SpriteName = UnitFace.ClassIconName(weapon.class_type);
        // Only the small layout binds a name label; on the other templates this does nothing.
        weaponNameLabel.OrNull()?.Text = weapon.name;
        if (isDailyQuest)
            SlotLook.ShowDailyQuest(tile);
        // Only code 1 shows the backdrop; 0, 2 and 3 hide it.
        bg.Owner.SetActive(isItemShop == SlotLook.ShopList);
        bgClassIcon.SetActive(true);
        // A rune stone never turns the badge on: hidden stays hidden, shown stays shown while
        // isStrength is true. Other weapons simply follow isStrength.
        bgStrength.SetActive(
            isStrength && (weapon.slot_type != (int)WeaponSlotType.RuneStone || bgStrength.ActiveSelf)
        );
        SlotLook.ShowCount(labelCount, count);
        if (!isStrength)
            lableStrengthGrade.Text = "";
    }

    internal static Node Layout()
    {
        var view = new EnterRewardSlotWeapon();
        return SlotLook
            .Tile(
                "Weapon",
                out view.tile,
                Image("ShopBG", out view.bg, "itembg_0").Fill().Hidden(),
                Art("Icon", out view.uiIcon).Size(76).At(0, 4),
                Group("Class", Icon("ClassIcon", out view.classIcon, UnitFace.ClassIconName(0), 26))
                    .At(-32, 32)
                    .Out(out view.bgClassIcon),
                Group(
                        "StrengthGrade",
                        Amount("Label", out view.lableStrengthGrade, "")
                            .Look(Theme.CountText)
                            .Tint(Theme.Light)
                            .Width(36)
                    )
                    .At(26, 32)
                    .Out(out view.bgStrength),
                GradeStars(out view.classGrade).At(0, -36),
                SlotLook.Counter("Count", out view.labelCount)
            )
            .With(view);
    }

    [Template(SlotLook.Normal + "_Weapon"), Template(SlotLook.InShop + "_Weapon")]
    private static SceneObject NormalLayout() => Layout().Build();

    /// <summary>
    /// The name is bound after Layout has attached the view, as the label is made only here.
    /// </summary>
    [Template(SlotLook.Small + "_Weapon")]
    private static SceneObject SmallLayout() =>
        Layout()
            .Add(SlotLook.Aside("Name", out var name))
            .With<EnterRewardSlotWeapon>(view => view.weaponNameLabel = name)
            .Build();
}
