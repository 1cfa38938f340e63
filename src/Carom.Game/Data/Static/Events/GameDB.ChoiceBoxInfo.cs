/*
 * Holds one choice box row, whose fields are filled from the columns while the loader hands in the
 * category's name.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One of the rewards that a choice box offers.</summary>
    public sealed class ChoiceBoxInfo
    {
        public ChoiceBoxInfo(CSVRow row, string? categoryName)
        {
            row.Fill(this);
            category_name = categoryName;
        }

        [Column("choicebox_id")]
        public int id;
        public int reward_type;
        public int reward_value;
        public int reward_count;
        public int category_id;

        /// <summary>
        /// Null when the string table has no name for the category.
        /// </summary>
        [NotRead]
        public string? category_name;
    }
}
