namespace Carom.Game.Units;

/// <summary>Shows the three weapons that a unit wears, and the bonus of their set.</summary>
public sealed class CharacterEquipmentsInfo : Behaviour
{
    private const int WornSlots = 3;

    private readonly EnterRewardSlotWeapon[] weaponinfo = new EnterRewardSlotWeapon[WornSlots];
    private WeaponSetInfoItem setInfo = null!;

    public static Node Layout(string name, out CharacterEquipmentsInfo view)
    {
        var made = view = new CharacterEquipmentsInfo();
        return Row(
                name,
                [
                    .. Repeat(WornSlots, slot => EnterRewardSlotWeapon.Layout().Out(out made.weaponinfo[slot])),
                    WeaponSetInfoItem.Layout("WeaponSetInfoItem", out made.setInfo, withEffect: true),
                ]
            )
            .Gap(Theme.TightGap)
            .With(view);
    }

    public void SetWeaponInfo(UserDB.WeaponSlot? slots)
    {
        foreach (var (slot, view) in weaponinfo.Index())
        {
            var worn = slots?.GetEquipWeaponData((WeaponSlotType)slot);
            view.UpdateRewardSlot(worn?.id ?? 0);
            view.lableStrengthGrade.Text = worn is { strengthGrade: > 0 } ? $"+{worn.strengthGrade}" : "";
        }
        if (slots is null)
            setInfo.Clear();
        else
            setInfo.UpdateInfo(slots);
    }
}
