/*
 * Checks whether a unit's weapon slots give a reason to show a badge. checkWeaponEquipStrength
 * takes one slot or three and asks of each whether the worn weapon can be strengthened or, with
 * nothing worn, whether a spare one fits. Its answers depend on selectAlarm, so UpdateAlarm stores
 * the badge's kind there before the check runs.
 */
namespace Carom.Game.Units;

public sealed partial class UserDBAlarm
{
    private const int LowestBadgedWeaponGrade = 4;

    /// <summary>
    /// A rune stone needs a unit of the top class grade and, if it names a hero line, a unit of
    /// that line. Other weapons must have no strength condition on the slot.
    /// </summary>
    private static bool Fits(GameDB.WeaponInfo weapon, UserDB.UserOwnedCharacter unit) =>
        (weapon.class_type == (int)CharacterClass.All || weapon.class_type == (int)unit.characterInfo.classType)
        && weapon.character_strength_grade <= unit.strengthGrade
        && weapon.slot_weapon_grade_condition <= 0
        && (
            weapon.slot_type == (int)WeaponSlotType.RuneStone
                ? unit.grade >= GlobalConst.MaxClassGrade
                    && (
                        weapon.character_original_id <= 0
                        || weapon.character_original_id == unit.characterInfo.character_original_id
                    )
                : weapon.slot_weapon_strength_condition <= 0
        );

    /// <summary>
    /// A weapon is spare while its equipCharacterSrl is zero or less, so one worn by another unit
    /// does not count.
    /// </summary>
    private static bool HasSpareWeapon(WeaponSlotType slot, UserDB.UserOwnedCharacter unit) =>
        Player
            .GetAllOwnedWeaponList()
            .Exists(owned =>
                owned is { equipCharacterSrl: <= 0, weaponInfo: { } weapon }
                && weapon.slot_type == (int)slot
                && Fits(weapon, unit)
            );

    /// <summary>Looks for a worn weapon that can be strengthened, or an empty slot that a spare one would fill.</summary>
    private AlarmType checkWeaponEquipStrength(UserDB.UserOwnedCharacter unit)
    {
        // The distance from ATTACK_STRENGTH is the slot's number: ACCESSORY_STRENGTH gives 2 and
        // RUNESTONE gives 3.
        if (WatchesOneSlot)
            return CanImprove((WeaponSlotType)(selectAlarm - AlarmType.ATTACK_STRENGTH)) ? selectAlarm : AlarmType.NONE;
        return
            CanImprove(WeaponSlotType.Attack)
            || CanImprove(WeaponSlotType.Defense)
            || CanImprove(WeaponSlotType.Accessory)
            ? AlarmType.WEAPON
            : AlarmType.NONE;

        // A worn rune stone gives no badge, since only an empty rune stone slot can be improved.
        bool CanImprove(WeaponSlotType slot) =>
            unit.weaponSlot.GetEquipWeaponData(slot) is { weaponInfo: not null } worn
                ? slot != WeaponSlotType.RuneStone && CanEquipStrength(worn)
                : HasSpareWeapon(slot, unit);
    }

    // A hero's own weapon badge counts no upgrades: after one weapon is put on, it stays while another empty slot
    // has a fitting spare weapon.
    private bool CanEquipStrength(UserDB.WeaponSlotData worn) =>
        selectAlarm != AlarmType.WEAPON
        && worn is { strengthGrade: < GlobalConst.WeaponMaxStrengthGrade, weaponInfo.grade: >= LowestBadgedWeaponGrade }
        && GameDB.instance.GetWeaponStrengthInfo(worn.weaponInfo.grade, worn.strengthGrade) is { } step
        && Player.GetItemCount(step.strengthstone_id) >= step.strengthstone_count;
}
