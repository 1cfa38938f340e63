/*
 * Holds one character's state and fills it either from a JSON object or from plain values. Both
 * ways go through Identify, which looks the id up in the tables and sets the static record and the
 * passive skill ids. When the id is unknown they stop there, so a new object then has only its
 * serial, id, strength grade and exp. Grade, level, the fusion check and the strength check are
 * worked out from the static record and need a known character.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>One character: the player's own, or another player's that is shown or fought.</summary>
    [SharedByClones]
    public sealed partial class UserOwnedCharacter
    {
        public const int PassiveSkillSlots = 3;

        private const int TopGrade = 5;

        /// <summary>
        /// Matches passive_skill_lv by index. Identify replaces the whole array, so its length then
        /// follows the table record, not PassiveSkillSlots.
        /// </summary>
        public int[] passive_skill_id = new int[PassiveSkillSlots];

        /// <summary>0 means not learned.</summary>
        public int[] passive_skill_lv = new int[PassiveSkillSlots];

        public int ultimate_skill_lv;
        public WeaponSlot weaponSlot = new();

        /// <summary>The rune in each slot; 0 means empty.</summary>
        public long[] rune_srl = new long[UserRuneDB.UserOwnedRune.MaxRuneSlots];

        /// <summary>The player's store for an own character, a private one for another player's.</summary>
        public UserRuneDB userRuneDB = instance.userRuneDB;

        /// <summary>
        /// The result of Deserialize is dropped here, so the caller has to look at IsKnown to learn
        /// whether the id was found.
        /// </summary>
        public UserOwnedCharacter(JsonObject data) => Deserialize(data);

        /// <summary>Makes a character from values, for previews, ghosts and computer-made friends.</summary>
        public UserOwnedCharacter(
            long characterSerial,
            int characterID,
            int strengthGrade,
            int exp,
            IEnumerable<int>? passive_skill_lvs = null,
            bool isUnlocked = false,
            int strength_point = 0,
            bool consumption_lock = false,
            IEnumerable<long>? rune_srl = null
        )
        {
            (this.characterSerial, this.strengthGrade, this.exp) = (characterSerial, strengthGrade, exp);
            // Has to come before the ultimate skill level below, which reads characterInfo.
            if (!Identify(characterID))
                return;
            // Take cuts the input to the slots there are, because CopyTo throws when the target is
            // too short. A shorter input leaves the rest at 0: levels 4 and 2 give 4, 2, 0.
            passive_skill_lvs?.Take(PassiveSkillSlots).ToArray().CopyTo(passive_skill_lv, 0);
            rune_srl?.Take(this.rune_srl.Length).ToArray().CopyTo(this.rune_srl, 0);
            (this.isUnlocked, this.strength_point, this.consumption_lock) = (
                isUnlocked,
                strength_point,
                consumption_lock
            );
            // Starts at the lowest level that the tables list for this skill, and at 1 when they
            // list none or a lower one.
            ultimate_skill_lv = Math.Max(
                Tables.GetUltimateSkillMinInfo(characterInfo.ultimate_skill_id)?.level ?? 1,
                1
            );
        }

        /// <summary>Makes a copy with its own runes; the weapon entries stay shared.</summary>
        public UserOwnedCharacter(UserOwnedCharacter source)
            : this(
                source.characterSerial,
                source.characterID,
                source.strengthGrade,
                source.exp,
                source.passive_skill_lv,
                source.isUnlocked,
                source.strength_point,
                source.consumption_lock,
                source.rune_srl
            )
        {
            // The constructor called above has taken the skill ids and the ultimate level from the
            // tables. The source may hold others, as the rental friend's leader does, so both are
            // overwritten here.
            passive_skill_id = [.. source.passive_skill_id];
            ultimate_skill_lv = source.ultimate_skill_lv;
            weaponSlot.SetWeaponSlot(source.weaponSlot);
            // The field starts out as the player's own store. It has to be replaced before the
            // load below, or the source's runes would be loaded into that store.
            userRuneDB = new UserRuneDB();
            userRuneDB.LoadUserRuneList(source.userRuneDB);
        }

        public long characterSerial { get; set; }
        public int characterID { get; set; }
        public int strengthGrade { get; set; }
        public int exp { get; set; }
        public bool isUnlocked { get; set; }
        public int strength_point { get; set; }

        /// <summary>Locked against being sold or used as material.</summary>
        public bool consumption_lock { get; set; }

        /// <summary>The static record. It is missing unless <see cref="IsKnown"/>; the store admits no such character.</summary>
        public GameDB.CharacterInfo characterInfo { get; set; } = null!;

        public bool IsKnown => characterInfo is not null;

        public int grade => characterInfo.grade;

        /// <summary>
        /// Not stored: reading derives it from exp, and setting it replaces exp with the amount for
        /// that level. Both need characterInfo, so set it only after the character has been
        /// identified.
        /// </summary>
        public int level
        {
            get => CharacterHelper.CharacterLevelByExp(grade, exp, characterInfo.max_level);
            set => exp = CharacterHelper.CharacterExpForLevel(grade, value);
        }

        /// <summary>Reads another player's character; none when the record is missing or the tables do not know it.</summary>
        public static UserOwnedCharacter? ReadOrNull(JsonObject? data) =>
            data is not null && new UserOwnedCharacter(data) is { IsKnown: true } character ? character : null;

        /// <returns>False when the tables do not know the character.</returns>
        public bool Deserialize(JsonObject data)
        {
            characterSerial = data.Long("CHARACTER_SRL");
            int id = data.Int("CHARACTER_ID");
            strengthGrade = data.Int("STRENGTH_GRADE");
            // The current value is the fallback, here and in most reads below, so a reply that
            // leaves a key out does not reset the field. The serial, the id and the strength grade
            // have no such fallback.
            exp = data.Int("EXP", exp);
            if (!Identify(id))
                return false;

            for (int slot = 0; slot < PassiveSkillSlots; slot++)
                passive_skill_lv[slot] = data.Int($"PASSIVE_SKILL_LV_{slot}", passive_skill_lv[slot]);
            ultimate_skill_lv = data.Int("ULTIMATE_SKILL_LV", ultimate_skill_lv);
            isUnlocked = data.Bool("IS_UNLOCKED", isUnlocked);
            strength_point = data.Int("STRENGTH_POINT", strength_point);
            ReadWeapons(data);
            consumption_lock = data.Bool("CONSUMPTION_LOCK", consumption_lock);
            // NoteAutoLock reads characterInfo, so this can only run once Identify has succeeded.
            if (data.Bool("AUTO_LOCK", false))
                NoteAutoLock();
            ReadRunes(data);
            return true;
        }

        public GameDB.CharacterClassInfo? GetClassInfo() =>
            Tables.GetCharacterClassInfo(characterInfo.class_key_prefix, strengthGrade);

        /// <summary>
        /// The top is recognised by a missing table row: no strength entry for the present strength
        /// grade and property means there is no further step.
        /// </summary>
        public bool IsMaxStrengthGrade() =>
            Tables.GetCharacterStrengthInfo(strengthGrade, characterInfo.property) is null;

        /// <summary>
        /// Needs both a skill in the slot and a learned level, so id 0 with level 3 is not open,
        /// nor is id 7 with level 0.
        /// </summary>
        public bool IsOpenendPassiveSkill(int slotNum) =>
            passive_skill_id[slotNum] >= 1 && passive_skill_lv[slotNum] > 0;

        /// <summary>
        /// All three must hold: top level, top strength for this character, and a grade below 5. A
        /// grade 5 character fails even when the other two are met.
        /// </summary>
        public bool IsValidFusion() =>
            level == characterInfo.max_level
            && strengthGrade == CharacterHelper.MaxStrength(characterInfo)
            && grade < TopGrade;

        public bool IsUsableAddSkill(int CurCharacterGrade, int RequireCharacterGrade) =>
            CurCharacterGrade < RequireCharacterGrade;

        public bool IsUnlocked() => true;

        private bool Identify(int id)
        {
            // On an unknown id only this field changes; characterInfo and the skill ids keep what
            // they held.
            characterID = id;
            if (Tables.GetCharacterInfo(id) is not { } info)
                return false;
            characterInfo = info;
            // Copied into a new array, so that a change to this character's skills does not reach
            // the table record that others read.
            passive_skill_id = [.. info.passive_skill_id];
            return true;
        }

        /// <summary>
        /// Appends to the stored list without looking for the id first, so one original id can be
        /// in it several times.
        /// </summary>
        private void NoteAutoLock()
        {
            const string Key = "AutoLockCharacterOriginalIdList";
            var lines = MemPlayerPrefs.instance.GetObject<List<int>>(Key) ?? [];
            lines.Add(characterInfo.character_original_id);
            MemPlayerPrefs.instance.SetObject(Key, lines);
        }
    }
}
