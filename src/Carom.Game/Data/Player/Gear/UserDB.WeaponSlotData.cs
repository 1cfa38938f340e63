/*
 * Describes a slot's content by serial, id and strength, and works out its stats from the table
 * row of that id. The numbers are copied at construction, so a later change to the owned weapon
 * does not reach the entry.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>What one weapon slot holds. An entry whose id the tables do not know counts as empty.</summary>
    public sealed class WeaponSlotData(long srl, int id, int strengthGrade)
    {
        public long srl = srl;
        public int id = id;
        public int strengthGrade = strengthGrade;

        public WeaponSlotData()
            : this(-1, -1, 0) { }

        public WeaponSlotData(int id, int strengthGrade)
            : this(-1, id, strengthGrade) { }

        /// <summary>
        /// Null gives the same values as an empty slot, on which the constructor by serial relies
        /// when the serial is not owned.
        /// </summary>
        public WeaponSlotData(UserOwnedWeapon? weapon)
            : this(weapon?.weaponSrl ?? -1, weapon?.weaponID ?? -1, weapon?.strengthGrade ?? 0) { }

        public WeaponSlotData(long weaponSrl)
            : this(instance.GetUserOwnedWeapon(weaponSrl)) { }

        public GameDB.WeaponInfo? weaponInfo => Tables.GetWeaponInfo(id);

        public int GetStatValue() => weaponInfo?.GetStatValueByStrengthGrade(strengthGrade) ?? 0;

        public int GetStatValue(eStatType statType) => weaponInfo?.GetStatValueByStatType(statType, strengthGrade) ?? 0;
    }
}
