/*
 * Shows a weapon without taps, marks or equip rules. Both UpdateSlotUI overloads end in Show for a
 * known weapon and in DisplayUI(false) otherwise, which leaves only the plain background.
 */
namespace Carom.Game.Units;

/// <summary>A compact weapon picture: the weapon, its grade stars and the tint of its strength.</summary>
public sealed class WeaponSlotUI : Behaviour
{
    private const float IconInset = 14;

    public Picture uiIcon = null!;
    public ClassGrade classGrade = null!;
    public Sprite uiBG = null!;

    [Transient]
    public UserDB.WeaponSlotData? weapon;

    public void UpdateSlotUI(UserDB.WeaponSlotData? data)
    {
        weapon = data;
        if (data?.weaponInfo is { } info)
            Show(info, data.strengthGrade);
        else
            DisplayUI(false);
    }

    /// <summary>
    /// With no strength known, the tint is that of grade 0.
    /// </summary>
    public void UpdateSlotUI(int weaponID)
    {
        if (weaponID > 0 && GameDB.instance.GetWeaponInfo(weaponID) is { } info)
            Show(info, 0);
        else
            DisplayUI(false);
    }

    public void DisplayUI(bool visible)
    {
        uiIcon.Owner.SetActive(visible);
        classGrade.Owner.SetActive(visible);
        // White clears the tint of the weapon shown before, also when the cell is emptied.
        uiBG.Color = Color.White;
    }

    /// <summary>The cell, <paramref name="size"/> across.</summary>
    public static Node Layout(string name, out WeaponSlotUI cell, float size)
    {
        var view = cell = new WeaponSlotUI();
        // For a size of 100 the icon is 86 across and the stars sit at -38, 12 above the bottom
        // edge.
        return Group(
                name,
                Image("BG", out view.uiBG, "Slot_Empty_1").Fill(),
                Art("Icon", out view.uiIcon).Size(size - IconInset),
                GradeStars(out view.classGrade).At(0, -size / 2 + 12)
            )
            .Size(size)
            .With(view);
    }

    private void Show(GameDB.WeaponInfo info, int strengthGrade)
    {
        // Must come before the tint is set, because DisplayUI turns the background white.
        DisplayUI(true);
        uiIcon.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(info.img_name);
        classGrade.UpdateGrade(info.grade, Pivot.Center);
        uiBG.Color = WeaponHelper.GetBGColor(strengthGrade);
    }
}
