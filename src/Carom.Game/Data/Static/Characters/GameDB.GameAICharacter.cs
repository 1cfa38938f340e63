namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A character fixed at a level, strength and skill set, as stages spawn it. A stat above 0 replaces the computed one.</summary>
    public sealed class GameAICharacter
    {
        private const int SkillSlots = 6;
        private static readonly string[] PresetStatColumns =
        [
            "hp",
            "attack",
            "defense",
            "speed",
            "weight",
            "critical_probability",
            "critical_damage",
        ];

        /// <summary>The character's three passive skills, then the preset's own three.</summary>
        public int[] skill_id = new int[SkillSlots];
        public int[] skill_lv = new int[SkillSlots];
        public CharacterStats stats = new();

        public GameAICharacter() { }

        /// <summary>A preset of the table, taking its character's passive skills from the store that loads it.</summary>
        public GameAICharacter(CSVRow row, GameDB store)
        {
            row.Fill(this);
            skill_id =
            [
                .. store.GetCharacterInfo(characterID)?.passive_skill_id ?? [0, 0, 0],
                .. row.Ints("skill_", 4, 6),
            ];
            Array.Fill(skill_lv, skill_level);
            stats = new CharacterStats(Array.ConvertAll(PresetStatColumns, row.Int));
        }

        /// <summary>The boss of an event dungeon, under the event's serial negated.</summary>
        public GameAICharacter(UserDB.EventDungeonInfo info)
        {
            if (instance.GetCharacterInfo(info.bossmonster_characterId) is not { } character)
            {
                CommonTools.LogError($"characterInfo == null at UserDB.EventDungeonInfo [ {info.event_srl} ]");
                return;
            }
            aiCharacterId = -info.event_srl;
            characterID = character.characterID;
            skill_level = info.bossmonster_skill_level;
            var extraSkills = info.bossmonster_passive_skill_id[..3];
            skill_id = [.. character.passive_skill_id, .. extraSkills];
            skill_lv = [skill_level, skill_level, skill_level, .. extraSkills.Select(id => id >= 1 ? skill_level : 0)];
            ultimateSkillLevel = info.bossmonster_hyper_skill_level;
            level = info.bossmonster_level;
            strengthGrade = info.bossmonster_strength_grade;
            scale = info.bossmonster_scale;
            stats[eStatType.HP] = info.bossmonster_hp;
        }

        [Column("ai_character_srl")]
        public long aiCharacterId { get; set; }

        [Column("character_id")]
        public int characterID { get; set; }
        public int level { get; set; }

        [Column("strength_grade")]
        public int strengthGrade { get; set; }
        public float scale { get; set; }
        public int skill_level { get; set; }

        [Column("ultimate_skill_level")]
        public int ultimateSkillLevel { get; set; }
    }
}
