/*
 * Keeps the texts of one class, with the numbered columns gathered into arrays, and builds the
 * finished description by formatting class_desc with the values of a CharacterClassInfo.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The localized description of a class and of what strengthening does for it.</summary>
    public sealed class CharacterClassDescInfo
    {
        public const int MAX_STRNGTH_DESC_NUM = 3;
        /// <summary>
        /// The columns are numbered from 0, so the four value names use the numbers 0 to 3.
        /// </summary>
        public const int MAX_STRNGTH_VALUE_NUM = 4;

        public CharacterClassDescInfo(CSVRow row)
        {
            row.Fill(this);
            strength_descs = row.Texts("strength_desc", 0, MAX_STRNGTH_DESC_NUM - 1);
            strength_postfix = row.Texts("strength_unit", 0, MAX_STRNGTH_DESC_NUM - 1);
            strength_value_name = CSVRow.Series(
                "strength_value",
                0,
                MAX_STRNGTH_VALUE_NUM - 1,
                stem => row.Text(stem + "_name")
            );
        }

        public string class_name = "";
        public string class_desc = "";
        public string[] strength_descs;
        public string[] strength_postfix;
        public string[] strength_value_name;

        /// <summary>
        /// Placeholder {0} takes strength_value[0], and so on; a placeholder beyond the end of that
        /// array makes string.Format throw a FormatException.
        /// </summary>
        public string MakeClassDesc(CharacterClassInfo classStrengthInfo) =>
            string.Format(class_desc, [.. classStrengthInfo.strength_value]);
    }
}
