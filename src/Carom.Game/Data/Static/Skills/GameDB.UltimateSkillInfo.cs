/*
 * Describes one level of an ultimate skill and writes its description. ReadUltimateSkill makes one
 * object per table row, and the look-ups return that stored object and not a copy, so a change to
 * it is seen by all who hold it. LoadUltimateSkillRestrictedDB relies on this to set restrictGroup
 * afterwards. GetDesc puts the numbers of the parameter arrays, and the localized names of the
 * race and the map type, into a template.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>An ultimate skill at one level. What the parameters mean depends on its <see cref="skillType"/>.</summary>
    public sealed class UltimateSkillInfo
    {
        [Column("skill_id")]
        public int id;

        [Column("skill_level")]
        public int level;

        [NotRead]
        public int grade;

        /// <summary>A unit reaches the levels whose value is at most its own grade plus one.</summary>
        public int char_grade;

        [Column("name_id")]
        public int nameId;

        [Column("desc_id")]
        public int descId;

        [Column("max_gauge")]
        public int maxGauge;
        public SkillType skillType;
        public TargetType targetType;

        [Column("target_sum")]
        public int targetSum;
        /// <summary>
        /// Index 0 holds the column tparam1 and fills the placeholder [tparam1], and so on up to 7.
        /// The shorter arrays below follow the same numbering.
        /// </summary>
        public int[] targetParam = new int[7];
        public string[] stringParam = ["", ""];
        public CharacterRace race;
        public int[] raceParam = new int[2];
        public MapType mapType;
        public int[] mapTypeParam = new int[2];
        public CharacterClass targetClassType;
        public int[] classParam = new int[2];
        public CharacterProperty targetProperty;
        public int[] propertyParam = new int[2];
        public string hero_stat = "";
        public string icon = "";

        [NotRead]
        public string screenEffect = "";

        [Column("screen_effect_count")]
        public int screenEffectCount;

        [NotRead]
        public string effectSound = "";

        [NotRead]
        public string uiEffectName = "";

        [Column("ui_effect_level")]
        public int uiEffectLevel;

        [Column("ui_effect_time")]
        public float uiEffectTime;

        [NotRead]
        public string fieldEffectName = "";

        [Column("field_effect_level")]
        public int fieldEffectLevel;

        /// <summary>
        /// Stays 0 until the restriction table is loaded, and after that for a skill that no group
        /// lists. All levels of a skill get the same group.
        /// </summary>
        [NotRead]
        public int restrictGroup;

        [NotRead]
        public bool isInstant;

        [NotRead]
        public string uifx_effect = "";
        public float uifx_effect_time;

        [Strict]
        public int category_id_1;

        [Strict]
        public int category_id_2;

        [Strict]
        public int category_id_3;

        /// <summary>
        /// The numbers are those of the table's type column, which is cast without a check, so a
        /// new member must not shift the others. The gaps count too: AttackPercentAndDebuff is 11
        /// and AddDamage 20, ExpandArea is 30 and AbsorbDamage 32.
        /// </summary>
        public enum SkillType
        {
            None = -1,
            AttachMyTeamBuff = 2,
            DetachMyTeamDebuff,
            AttachOppTeamDebuff,
            ActivateMyTeam,
            Revival,
            AttachFixedBuff,
            Transformation,
            FocusAttack,
            AttackAndDebuff,
            AttackPercentAndDebuff,
            AddDamage = 20,
            MirrorImage,
            StatUp,
            CriticalAttack,
            Elemental,
            MultiMissile,
            AreaDamage,
            ResistDamage,
            ShootTeam,
            GroupHeal,
            ExpandArea,
            AbsorbDamage = 32,
            SpreadMagicMissile,
            MultiFocusAttack,
            AttachSeveralBuffs,
            Cheerup,
            ConditionalAttack,
            SunArrow,
            AttachOppTeamDetachMyTeamBuff,
            AttachMyTeamRandomBuff,
            DetachOppTeamBuff,
        }

        /// <summary>
        /// Cast from the column target_type in the same way. MyTeamCollision is 2 and OppTeamAll is
        /// 5, while 0 has no name here.
        /// </summary>
        public enum TargetType
        {
            None = -1,
            Self = 1,
            MyTeamCollision,
            OppTeamCollision,
            MyTeamAll,
            OppTeamAll,
        }

        /// <summary>The table writes 0 for a text that is not used.</summary>
        public static string ToString(string value) => value == "0" ? "" : value;

        /// <summary>Fills the placeholders of a description template with this level's numbers.</summary>
        public string GetDesc(string descOrigin, bool isHighlight)
        {
            // All replacements work on this one buffer, one after the other. A placeholder that
            // the template lacks is simply not found.
            var text = new System.Text.StringBuilder(descOrigin);
            FillNumbers("tparam", targetParam);
            FillName("[race]", "RACE_", race);
            FillNumbers("rparam", raceParam);
            FillName("[map_type]", "MAP_TYPE_", mapType);
            FillNumbers("mparam", mapTypeParam);
            FillNumbers("cparam", classParam);
            FillNumbers("pparam", propertyParam);
            // Replaced directly and not through Fill, so the gauge stays uncoloured even when
            // isHighlight is set.
            return text.Replace("[max_gauge]", maxGauge.ToString()).ToString();

            void Fill(string placeholder, string value) =>
                text.Replace(placeholder, isHighlight ? $"{CommonTools.redColorStr}{value}[-]" : value);

            void FillNumbers(string stem, int[] values)
            {
                // Placeholders count from 1 and the array from 0: values[0] of the stem "tparam"
                // replaces [tparam1].
                for (var i = 0; i < values.Length; i++)
                    Fill($"[{stem}{i + 1}]", values[i].ToString());
            }

            void FillName(string placeholder, string keyStem, Enum value)
            {
                // Looks up the localized name only if the template asks for it. The key comes from
                // the enum member's name, so MapType.Lake gives MAP_TYPE_LAKE, and renaming a
                // member changes the key that is looked up.
                if (descOrigin.Contains(placeholder, StringComparison.Ordinal))
                    Fill(placeholder, Localization.instance.Get(keyStem + value.ToString().ToUpperInvariant()));
            }
        }
    }
}
