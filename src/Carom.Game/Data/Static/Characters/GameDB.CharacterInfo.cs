/*
 * Describes one character form and answers questions about its model, icons, material kind and
 * evolution. The character loader creates it, sets the stats, arrays and enums itself and lets the
 * row fill the rest. The evolution methods look up other forms through the shared GameDB instance,
 * so they need the character and evolution tables to be loaded.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One form of a hero, monster or material. Its id is its line's id followed by its grade.</summary>
    public sealed class CharacterInfo
    {
        private const int StrengthGradesPerTier = 10;
        /// <summary>
        /// Bounds the walk in GetMaxEvolutionGrade, which would not end if evolutions ever formed a
        /// loop.
        /// </summary>
        private const int MostEvolutions = 6;
        /// <summary>
        /// This and the next constant are single bits of fusion_flag: 5 sets both, 1 only the
        /// result side.
        /// </summary>
        private const int FusionResultFlag = 1;
        private const int FusionMaterialFlag = 4;

        [Column("character_id")]
        public int characterID;
        public int character_original_id;
        public int get_grade;
        public CharacterClass classType;
        public string class_key_prefix = "";

        [Strings]
        public string name = "";
        /// <summary>
        /// The loader fills the first six entries from prefab0 to prefab5 and repeats prefab5 as
        /// the seventh.
        /// </summary>
        public string[] prefab = ["", "", "", "", "", "", ""];
        public CharacterStats stats = new();
        public int turnpoint;
        public int cost;

        [NotRead]
        public string icon = "";

        /// <summary>
        /// Selects the evolution entry in GetEvolutionInfo. The class itself is in classType.
        /// </summary>
        [Column("class_grade")]
        public int grade;
        public int ultimate_skill_id;
        public int[] passive_skill_id = new int[3];
        public float[] growth_factor = new float[CharacterStats.Count];
        public string illust = "";
        public string illust_large = "";
        public byte illust_r;
        public byte illust_g;
        public byte illust_b;
        public byte illust_a;
        public string collision_attack_sound = "";

        [Strings]
        public string story = "";
        public string illust_bg = "";
        public string get_place = "";
        public int material_exp_id;
        public bool appear_loading;
        /// <summary>
        /// Puts the character in the illustrated book's index only together with is_release.
        /// </summary>
        public bool appear;
        public int max_level;
        public int effect_id;
        public CharacterRace race;
        public bool can_evolve;
        public int soulstone_count;
        public bool is_release;
        public CharacterExtData ext_data;

        [Flag]
        public bool is_advent;
        public int fusion_flag;
        public bool exclusive_use_weapon;
        public CharacterProperty property;
        public string sound_actionskill_on = "";
        public string sound_touch_on = "";
        public string sound_touch_off = "";
        public string sound_status = "";
        public string sound_partyin = "";

        [Strings]
        public string cv_desc = "";
        public float banner_x;
        public float banner_y;
        public float banner_z;

        // The table's two scale columns are named the other way round.
        [Column("banner_w")]
        public float banner_h;

        [Column("banner_h")]
        public float banner_w;

        [Optional]
        public int banner_invert;
        public float skeleton_ratio;
        public float skeleton_x;
        public float skeleton_y;
        public int skeleton_invert;
        public int illust_alignment;

        /// <summary>
        /// Compares the whole value instead of testing bits as is_ext_material does: exactly 1 or
        /// exactly 4 gives false.
        /// </summary>
        public bool is_honor_point =>
            ext_data is not (CharacterExtData.StrengthenMaterial or CharacterExtData.EvolutionMaterial);
        public bool is_ext_material => (ext_data & CharacterExtData.Material) != 0;
        public bool enableFusionGet => (fusion_flag & FusionResultFlag) != 0;
        public bool enableFusionMaterial => (fusion_flag & FusionMaterialFlag) != 0;

        /// <summary>
        /// Uses one model per ten strength grades: 37 / 10 picks prefab[3]. The seven entries cover
        /// grades 0 to 69, and 70 or more throws for an index out of range.
        /// </summary>
        public string GetCharacterPrefabName(int strengthGrade) => prefab[strengthGrade / StrengthGradesPerTier];

        public string GetClassIcon(bool bigIcon = false) => CommonHelper.GetClassIcon(classType, bigIcon);

        public string GetPropertyIcon(bool bigIcon = false) => CommonHelper.GetPropertyIconName(property, bigIcon);

        /// <summary>
        /// Scales each byte from 0..255 to 0..1. The float divisor matters, since integer division
        /// would turn all values below 255 into 0.
        /// </summary>
        public Color GetIllustRGB() => new(illust_r / 255f, illust_g / 255f, illust_b / 255f, illust_a / 255f);

        public bool IsMaterialSeries() =>
            race
                is CharacterRace.StrengthMaterial
                    or CharacterRace.EvolutionMaterial
                    or CharacterRace.ExpMaterial
                    or CharacterRace.GoldMaterial;

        public CharacterEvolutionInfo? GetEvolutionInfo() => instance.GetCharacterEvolutionInfo(grade);

        /// <summary>
        /// Follows the evolutions from this form until there is no next one or six steps are done.
        /// A form that can't evolve returns its own grade.
        /// </summary>
        public int GetMaxEvolutionGrade()
        {
            var form = this;
            for (var step = 0; step < MostEvolutions && form.NextForm() is { } next; step++)
                form = next;
            return form.grade;
        }

        /// <summary>
        /// The next id comes from the evolution entry of this grade and the line's id. The result
        /// is null when the form can't evolve, its grade has no entry, or no character has that id.
        /// </summary>
        private CharacterInfo? NextForm() =>
            can_evolve && GetEvolutionInfo() is { } evolution
                ? instance.GetCharacterInfo(evolution.GetEvolutionCharacterId(character_original_id))
                : null;
    }
}
