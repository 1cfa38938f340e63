/*
 * Models one owned weapon read from JSON and decides whether it can be strengthened or evolved.
 * The table row is looked up from weaponID and the wearer from equipCharacterSrl at each question,
 * so answers follow the current fields. Stats are worked out by a temporary WeaponSlotData.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>One weapon of the player's.</summary>
    [SharedByClones]
    public sealed class UserOwnedWeapon(JsonObject weaponItem)
    {
        private const int TopStrength = 10;

        /// <summary>From this grade a weapon takes strength stones, and evolves only into an exclusive one.</summary>
        private const int HighGrade = 4;

        public long weaponSrl = weaponItem.Long("WEAPON_SRL");
        public int weaponID = weaponItem.Int("WEAPON_ID");
        public int strengthGrade = weaponItem.Int("STRENGTH_GRADE");

        /// <summary>Who wears it; 0 when nobody does.</summary>
        public long equipCharacterSrl = weaponItem.Long("EQUIP_CHARACTER_SRL", 0);

        public GameDB.WeaponInfo? weaponInfo => Tables.GetWeaponInfo(weaponID);

        internal WeaponSlotType SlotType => (WeaponSlotType)weaponInfo!.slot_type;

        private UserOwnedCharacter? Wearer => IsEquip() ? instance.GetUserOwnedCharacter(equipCharacterSrl) : null;

        public int GetStatValue() => new WeaponSlotData(this).GetStatValue();

        public int GetStatValue(eStatType statType) => new WeaponSlotData(this).GetStatValue(statType);

        public bool IsEquip() => equipCharacterSrl > 0;

        /// <summary>
        /// Each condition guards the next: a known weapon of grade 4 or more, strength below 10, a
        /// cost row for that pair, then enough stones. An unknown weapon gives false.
        /// </summary>
        public bool IsPossibleStrength() =>
            weaponInfo is { grade: >= HighGrade } info
            && strengthGrade < TopStrength
            && Tables.GetWeaponStrengthInfo(info.grade, strengthGrade) is { } cost
            && instance.GetItemCount(cost.strengthstone_id) >= cost.strengthstone_count;

        /// <summary>
        /// Ordinary evolution keeps original_id and goes up one grade, so grade 2 leads to the
        /// grade 3 row. A worn grade 4 weapon at strength 10 leads to the exclusive weapon of its
        /// wearer's line instead, or to 0 when that wearer is not found. The weapon must be known
        /// to the tables.
        /// </summary>
        public int GetEvolutionId()
        {
            var info = weaponInfo!;
            if (info.grade != HighGrade || strengthGrade != TopStrength || !IsEquip())
                return Tables.GetWeaponIdByOriginalId(info.original_id, info.grade + 1);
            return Wearer is { } wearer
                ? Tables.GetEvolutionExclusiveWeaponID(
                    wearer.characterInfo.character_original_id,
                    info.specialization,
                    info.slot_type
                )
                : 0;
        }

        /// <summary>
        /// Grade 4 is left out here, so evolution into an exclusive weapon is not reported. With
        /// isEquip set, a weapon that nobody wears gives false.
        /// </summary>
        public bool IsPossibleEvolution(bool isEquip) =>
            weaponInfo is { can_evolve: true, grade: < HighGrade }
            && strengthGrade == TopStrength
            && (!isEquip || IsPossibleEvolutionByCharacterStrength());

        /// <summary>Whether its wearer is strong enough for the weapon that it would become.</summary>
        public bool IsPossibleEvolutionByCharacterStrength() =>
            Wearer is { } wearer
            && Tables.GetWeaponInfo(GetEvolutionId()) is { } target
            && wearer.strengthGrade >= target.character_strength_grade;
    }
}
