/*
 * Tells whether the hero of the weapon screen may wear this cell's weapon. Each public check hands
 * one condition to Judge, which runs it only when the cell is a list item and both a hero and a
 * weapon record are at hand. The hero is read through the list view on each call, so the answers
 * follow a change of hero without any refresh here.
 */
using System.Numerics;

namespace Carom.Game.Units;

// The equip rules of the weapon screen. Each passes at once for a cell that is not in a list.
public partial class WeaponSlot
{
    private static readonly Vector3 ListColliderSize = new(88, 88, 1);

    private UserDB.UserOwnedCharacter? Hero => GetListView().OrNull()?.equipWeaponMain.OrNull()?.character;

    /// <summary>
    /// A class_type of -1 suits every class.
    /// </summary>
    public bool CheckClassType() =>
        Judge((hero, info) => hero.characterInfo.classType == (CharacterClass)info.class_type || info.class_type == -1);

    public bool CheckStrengthType() => Judge((hero, info) => hero.strengthGrade >= info.character_strength_grade);

    /// <summary>
    /// The condition looks at the weapon already worn in the slot this one would take. With a
    /// condition of 3, a worn grade 3 passes, while a worn grade 2 or an empty slot fails; zero or
    /// less asks for nothing.
    /// </summary>
    public bool CheckEquipWeaponGrade() =>
        Judge(
            (hero, info) =>
                info.slot_weapon_grade_condition <= 0
                || Worn(hero, info) is { weaponInfo: { } worn } && worn.grade >= info.slot_weapon_grade_condition
        );

    public bool CheckEquipWeaponStrengthGrade() =>
        Judge(
            (hero, info) =>
                info.slot_weapon_strength_condition <= 0
                || Worn(hero, info) is { } worn && worn.strengthGrade >= info.slot_weapon_strength_condition
        );

    public bool CheckEquipWeaponExclusiveCharacter() =>
        Judge(
            (hero, info) =>
                info.character_original_id == 0
                || info.character_original_id == hero.characterInfo.character_original_id
        );

    public bool CheckClassGrade() => Judge((hero, info) => hero.characterInfo.grade >= info.grade);

    private static UserDB.WeaponSlotData? Worn(UserDB.UserOwnedCharacter hero, GameDB.WeaponInfo info) =>
        hero.weaponSlot.GetEquipWeaponData((WeaponSlotType)info.slot_type);

    /// <summary>
    /// Judging also has a side effect: any check on a list cell sets its collider to
    /// ListColliderSize, even when the rule itself is not reached.
    /// </summary>
    private bool Judge(Func<UserDB.UserOwnedCharacter, GameDB.WeaponInfo, bool> rule)
    {
        if (slotType != WeaponSlotType.ListItem)
            return true;
        Get<BoxCollider>().OrNull()?.Size = ListColliderSize;
        // Without a list or a hero there is nothing to judge against; without a record nothing to judge.
        return Hero is not { } hero || weapon?.weaponInfo is not { } info || rule(hero, info);
    }
}
