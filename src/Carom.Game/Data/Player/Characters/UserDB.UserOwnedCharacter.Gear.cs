/*
 * Handles the runes and weapons that a character wears. A worn rune is recorded twice, as a serial
 * in rune_srl and as the wearer on the rune itself, and the methods differ in which of the two
 * they update: EquipRuneSlot keeps both in step, also for the rune it displaces, while RemoveRune
 * touches only the slot. ReadWeapons and ReadRunes fill the gear from JSON, and the weapon getters
 * pass on what weaponSlot works out.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public sealed partial class UserOwnedCharacter
    {
        /// <summary>Hears of a rune change: the slot, its old and new serial, and the sets that were complete before.</summary>
        public delegate void RuneChanged(
            int slotIndex,
            long previousSrl,
            long newSrl,
            List<GameDB.RuneSetInfo> setsBefore
        );

        public List<SkillData>? GetWeaponSkillList() => weaponSlot.GetWeaponSkillList(characterID);

        public bool IsEquipExclusiveWeapon() =>
            weaponSlot.weaponSlot.Keys.Any(type => weaponSlot.IsExclusiveWeapon(characterID, type));

        public bool IsEquipWeaponSet() => weaponSlot.IsWeaponSet();

        public bool IsEquipExclusiveWeaponSet() => weaponSlot.IsExclusiveWeaponSet(characterID);

        public int GetHPWeaponStat() => SharedWeaponStat(eStatType.HP);

        public int GetMassWeaponStat() => SharedWeaponStat(eStatType.Mass);

        public int GetSpeedWeaponStat() => SharedWeaponStat(eStatType.Speed);

        public int GetPowerWeaponStat() => SharedWeaponStat(eStatType.Power) + weaponSlot.GetAttackWeaponStat();

        public int GetDefenseWeaponStat() => SharedWeaponStat(eStatType.Defence) + weaponSlot.GetDefenseWeaponStat();

        /// <summary>Wears a rune. The one that it displaces still names this character as its wearer.</summary>
        public void EquipRune(long runeSrl, RuneChanged? callback = null) => ChangeRune(runeSrl, wear: true, callback);

        public void DisarmRune(long runeSrl, RuneChanged? callback = null) =>
            ChangeRune(runeSrl, wear: false, callback);

        /// <summary>
        /// The old rune is freed before the new one is claimed, so putting the same rune back in
        /// its slot leaves it worn by this character.
        /// </summary>
        public void EquipRuneSlot(int runeIndex, long runeSrl)
        {
            userRuneDB.GetUserRuneBySrl(rune_srl[runeIndex])?.SetEquipCharSrl(0);
            rune_srl[runeIndex] = runeSrl;
            userRuneDB.GetUserRuneBySrl(runeSrl)?.SetEquipCharSrl(characterSerial);
        }

        public void EquipRunes(JsonArray runeList)
        {
            // A serial's position in the list is its slot. Slots past the end of the list keep
            // their runes, and a list longer than rune_srl would throw.
            foreach (var (index, serial) in runeList.Longs().Index())
                EquipRuneSlot(index, serial);
        }

        public void RemoveRune(long runeSrl) => rune_srl.AsSpan().Replace(runeSrl, 0);

        public bool IsRuneSlotEmpty() => !HasRune();

        public bool HasRune() => rune_srl.AsSpan().ContainsAnyExcept(0);

        public bool HasRune(long runeSrl) => GetRuneIndex(runeSrl) >= 0;

        /// <summary>
        /// 0 marks an empty slot, so without this test a search for it would find the first empty
        /// one and HasRune(0) would be true.
        /// </summary>
        public int GetRuneIndex(long runeSrl) => runeSrl == 0 ? -1 : Array.IndexOf(rune_srl, runeSrl);

        /// <summary>
        /// The part that all five weapon stats share; power and defence add the attack or defence
        /// weapon on top.
        /// </summary>
        private int SharedWeaponStat(eStatType stat) =>
            weaponSlot.GetAccesoryWeaponStat(stat)
            + weaponSlot.GetRuneStoneWeaponStat(stat)
            + weaponSlot.GetWeaponSetStat(stat, 0, null);

        private void ChangeRune(long runeSrl, bool wear, RuneChanged? callback)
        {
            if (userRuneDB.GetUserRuneBySrl(runeSrl) is not { runeInfo: { } info } rune)
                return;
            // Taken before the slot changes, since the sets depend on the runes worn at the time
            // of the call.
            var setsBefore = userRuneDB.GetRuneSetInfoList(this);
            // slot_num counts from 1: a rune for slot 3 goes to index 2.
            int slot = info.slot_num - 1;
            long previous = rune_srl[slot];
            rune_srl[slot] = wear ? runeSrl : 0;
            rune.SetEquipCharSrl(wear ? characterSerial : 0);
            callback?.Invoke(slot, previous, rune_srl[slot], setsBefore);
        }

        private void ReadWeapons(JsonObject data)
        {
            weaponSlot.EquipWeapon(WeaponSlotType.Attack, Entry("ATTACK"));
            weaponSlot.EquipWeapon(WeaponSlotType.Defense, Entry("DEFENSE"));
            weaponSlot.EquipWeapon(WeaponSlotType.Accessory, Entry("ACCESSORY"));
            weaponSlot.EquipWeapon(
                WeaponSlotType.RuneStone,
                new WeaponSlotData(data.Int("RUNESTONE_WEAPON_ID", -1), 0)
            );

            // All three keys must be there; with one missing, a blank entry is equipped instead of
            // a half-filled one.
            WeaponSlotData Entry(string slot)
            {
                var (serial, id, grade) = ($"{slot}_WEAPON_SRL", $"{slot}_WEAPON_ID", $"{slot}_WEAPON_GRADE");
                return data.Has(serial) && data.Has(id) && data.Has(grade)
                    ? new(data.Long(serial), data.Int(id), data.Int(grade))
                    : new();
            }
        }

        private void ReadRunes(JsonObject data)
        {
            // A missing key keeps the serial that the slot already has.
            for (int slot = 0; slot < rune_srl.Length; slot++)
                rune_srl[slot] = data.Long($"RUNE_SRL_{slot + 1}", rune_srl[slot]);
            userRuneDB = instance.userRuneDB;
            if (!data.Has("RUNE_LIST"))
                return;
            // Runes sent along go into a store of this character's own, so they do not mix with
            // the player's; lookups through userRuneDB then see only those.
            userRuneDB = new UserRuneDB();
            userRuneDB.LoadUserRuneList(data.ListOrNull("RUNE_LIST"));
        }
    }
}
