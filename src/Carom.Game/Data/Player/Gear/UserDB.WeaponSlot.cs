/*
 * Keeps a character's weapons by slot type and derives stats, counts and skills from them.
 * Equipping replaces the whole entry and releasing puts an empty one in its place, so neither
 * takes a key away. Stat and type questions pass through GetEquipWeaponData or InfoOf, which give
 * null for an empty slot, and the callers turn that into 0 or -1. The skill list also asks FindSet
 * whether the worn pieces complete a set.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>A character's four weapon slots, and the stats and skills that their weapons give.</summary>
    public sealed partial class WeaponSlot
    {
        public readonly Dictionary<WeaponSlotType, WeaponSlotData> weaponSlot = new()
        {
            [WeaponSlotType.Attack] = new(),
            [WeaponSlotType.Defense] = new(),
            [WeaponSlotType.Accessory] = new(),
            [WeaponSlotType.RuneStone] = new(),
        };

        /// <summary>
        /// The result is true in every case, which lets the other overloads and ReleaseWeapon end
        /// in this call. The caller picks the slot; it is not compared with the weapon's own type.
        /// </summary>
        public bool EquipWeapon(WeaponSlotType type, WeaponSlotData data)
        {
            weaponSlot[type] = data;
            return true;
        }

        public bool EquipWeapon(WeaponSlotType type, UserOwnedWeapon weapon) =>
            EquipWeapon(type, new WeaponSlotData(weapon));

        public bool EquipWeapon(WeaponSlotType type, long weaponSrl) =>
            EquipWeapon(type, new WeaponSlotData(weaponSrl));

        /// <summary>
        /// The serial must match the slot's, so releasing a weapon that has already been replaced
        /// leaves the new one in place and gives false.
        /// </summary>
        public bool ReleaseWeapon(WeaponSlotType type, long weaponSrl) =>
            weaponSlot[type].srl == weaponSrl && EquipWeapon(type, new WeaponSlotData());

        /// <summary>Takes over another set's entries. They are shared, so a later upgrade shows in both.</summary>
        public void SetWeaponSlot(WeaponSlot slot)
        {
            // Entries without a known weapon are not shared: this side gets a fresh empty one.
            foreach (var type in slot.weaponSlot.Keys)
                weaponSlot[type] = slot.GetEquipWeaponData(type) ?? new();
        }

        public WeaponSlotData? GetEquipWeaponData(WeaponSlotType type) =>
            weaponSlot.GetValueOrDefault(type) is { weaponInfo: not null } entry ? entry : null;

        public int GetWeaponCount() => weaponSlot.Values.Count(entry => entry.weaponInfo is not null);

        /// <summary>One stat of a slot's weapon; <see cref="eStatType.None"/> asks for its main stat.</summary>
        public int GetWeaponStat(WeaponSlotType type, eStatType statType) =>
            GetEquipWeaponData(type) is not { } entry ? 0
            : statType == eStatType.None ? entry.GetStatValue()
            : entry.GetStatValue(statType);

        public int GetAttackWeaponStat() => GetWeaponStat(WeaponSlotType.Attack, eStatType.None);

        public int GetDefenseWeaponStat() => GetWeaponStat(WeaponSlotType.Defense, eStatType.None);

        public int GetAccesoryWeaponStat(eStatType statType) => GetWeaponStat(WeaponSlotType.Accessory, statType);

        public int GetRuneStoneWeaponStat(eStatType statType) => GetWeaponStat(WeaponSlotType.RuneStone, statType);

        /// <summary>
        /// Gives the accessory's stat_type, or -1 when the slot is empty, so that 0 is not taken
        /// for an empty slot.
        /// </summary>
        public int GetAccesoryWeaponType() => InfoOf(WeaponSlotType.Accessory)?.stat_type ?? -1;

        public int GetRuneStoneWeaponType() => InfoOf(WeaponSlotType.RuneStone)?.stat_type ?? -1;

        /// <summary>
        /// The weapon id serves only to find the slot; whatever known weapon is there takes the
        /// grade. The id must be in the tables and the slot filled, or this throws. An entry shared
        /// through SetWeaponSlot changes for both holders.
        /// </summary>
        public void StrengthUpgrade(int weaponID, int strengthGrade) =>
            GetEquipWeaponData((WeaponSlotType)Tables.GetWeaponInfo(weaponID)!.slot_type)!.strengthGrade =
                strengthGrade;

        /// <summary>
        /// An unknown character has a null line, which equals no weapon's line, so the answer is
        /// false.
        /// </summary>
        public bool IsExclusiveWeapon(int character_id, WeaponSlotType type) =>
            InfoOf(type) is { } weapon && weapon.IsExclusive() && weapon.character_original_id == LineOf(character_id);

        /// <summary>The skills of the weapons and of the set that were made for this character; none for an unknown one.</summary>
        public List<SkillData>? GetWeaponSkillList(int character_id)
        {
            if (LineOf(character_id) is not { } line)
                return null;
            List<SkillData> skills =
            [
                .. from entry in weaponSlot.Values
                where entry.weaponInfo?.character_original_id == line
                select new SkillData(entry.weaponInfo!.character_skill_id, SkillLevel(entry.strengthGrade)),
            ];
            // The set's skill follows its weakest piece: strengths 10, 8 and 7 give a minimum of
            // 7, hence skill level 6.
            if (FindSet() is { } set && set.set_character_original_id == line)
                skills.Add(
                    new SkillData(
                        set.set_character_skill_id,
                        SkillLevel(SetSlots.Min(type => weaponSlot[type].strengthGrade))
                    )
                );
            return skills;
        }

        /// <summary>
        /// Maps a character id to the original id by which exclusive gear is matched, so characters
        /// with the same original id share that gear. Null for an unknown id.
        /// </summary>
        private static int? LineOf(int characterID) => Tables.GetCharacterInfo(characterID)?.character_original_id;

        /// <summary>
        /// Strength up to 6 gives level 1, then 7 gives 6, 8 gives 9, and 9 or more gives 10.
        /// </summary>
        private static int SkillLevel(int strengthGrade) =>
            strengthGrade switch
            {
                <= 6 => 1,
                7 => 6,
                8 => 9,
                _ => 10,
            };

        private GameDB.WeaponInfo? InfoOf(WeaponSlotType type) => weaponSlot.GetValueOrDefault(type)?.weaponInfo;
    }
}
