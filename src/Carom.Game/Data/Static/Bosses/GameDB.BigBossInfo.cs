/*
 * Holds one giant boss, built by LoadGiantBossInfoDB from a data row and its matching text row.
 * The constructor lets Fill set the fields first, then reads the numbered column groups and the
 * enums itself. Hit points are kept only in masked form, so code must go through hp and not the
 * backing field.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A giant boss. Its hit points are masked, so that a scan of memory does not find them.</summary>
    public sealed class BigBossInfo
    {
        private const int PartCount = 4;

        /// <summary>
        /// Drawn once per object. Field initializers run before the constructor body, so the key is
        /// fixed before anything there can assign hp; changing it later would garble the stored
        /// value.
        /// </summary>
        private readonly int encodekey = Random.Shared.Next(int.MinValue, int.MaxValue);
        private int _hp;

        [Column("giant_boss_srl")]
        public int giant_boss_id;

        /// <summary>A boss of type 1 takes its hit points from the player's raid, any other from <see cref="hp"/>.</summary>
        public int boss_type;

        [Strings]
        public string name = "";

        [Strings]
        public string story = "";
        public string prefab = "";

        [NotRead]
        public int defense;
        public int pattern_change_hp;
        public string[] function_1;
        public string[] function_value_1;
        public string[] function_2;
        public string[] function_value_2;
        public Fixed[] parts_dmg_ratio;
        public int[] power_1 = new int[PartCount];
        public int[] power_2 = new int[PartCount];

        [Strings]
        public string desc = "";

        [Strings]
        public string desc_2 = "";
        public string sprite_name = "";
        public string illust_name = "";
        public string fullsize_illust_name = "";
        public string icon_name = "";
        public int battle_id;
        public CharacterRace race;
        public CharacterProperty property;

        /// <summary>The class whose damage is cut by <see cref="immune_dmg_per"/> percent.</summary>
        public CharacterClass immune_class_type;
        public int immune_dmg_per;

        public BigBossInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            // The last argument is the final column number, so this reads function_1_1 to
            // function_1_4.
            function_1 = row.Texts("function_1_", 1, PartCount);
            function_value_1 = row.Texts("function_value_1_", 1, PartCount);
            function_2 = row.Texts("function_2_", 1, PartCount);
            function_value_2 = row.Texts("function_value_2_", 1, PartCount);
            parts_dmg_ratio = CSVRow.Series("parts_dmg_ratio_", 1, PartCount, row.Fixed);
            // Casting an int to an enum checks no range, so a number that the enum does not define
            // is stored as it stands.
            race = (CharacterRace)row.Int("race");
            property = (CharacterProperty)row.Int("char_property");
            immune_class_type = (CharacterClass)row.Int("immune_class_type");
        }

        /// <summary>
        /// XOR with the same key undoes itself: with a key of 12, 100 is stored as 104, and 104 ^
        /// 12 reads back as 100.
        /// </summary>
        [Optional]
        public int hp
        {
            get => _hp ^ encodekey;
            set => _hp = value ^ encodekey;
        }
    }
}
