namespace Carom.Game.Data;

public partial class UserDB
{
    public sealed partial class WeaponSlot
    {
        /// <summary>
        /// What the four slots and a complete set add to one stat. Every stat a weapon names counts, the second stat
        /// of an attack or defence weapon too, so that a preview, the stats shown and a battle agree.
        /// </summary>
        public int GetGearStat(eStatType stat) =>
            weaponSlot.Keys.Sum(type => GetWeaponStat(type, stat)) + GetWeaponSetStat(stat, 0);

        /// <summary>The same with <paramref name="candidate"/> in its slot instead of what is worn there.</summary>
        public int GetGearStat(eStatType stat, UserOwnedWeapon candidate)
        {
            if (candidate.weaponInfo is not { } info)
                return GetGearStat(stat);
            var slot = (WeaponSlotType)info.slot_type;
            return GetGearStat(stat)
                - GetWeaponStat(slot, stat)
                - GetWeaponSetStat(stat, 0)
                + GetWeaponSetStat(stat, 0, info)
                + candidate.GetStatValue(stat);
        }
    }
}
