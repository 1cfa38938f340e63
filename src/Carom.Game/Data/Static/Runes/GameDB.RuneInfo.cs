/*
 * Describes a rune by its ids and gathers its option columns into lists. The fixed option belongs
 * to neither list, so callers read fixed_option_id themselves.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A kind of rune: its set, its slot and the options that it can roll. An option id of 0 is an empty place.</summary>
    public sealed class RuneInfo
    {
        public int rune_id;
        public int set_id;
        public int slot_num;
        public int fixed_option_id;
        public int main_option_id_1;
        public int main_option_id_2;
        public int main_option_id_3;
        public int main_option_id_4;
        public int main_option_id_5;
        public int sub_option_id_1;
        public int sub_option_id_2;
        public int sub_option_id_3;
        public int sub_option_id_4;
        public int sub_option_id_5;
        public int sub_option_id_6;
        public int sub_option_id_7;
        public int sub_option_id_8;
        public int sub_option_id_9;
        public int sub_option_id_10;

        /// <summary>
        /// Empty places are dropped, so a position in the list is not a column number: ids 11, 0,
        /// 13, 0, 0 give 11 and 13.
        /// </summary>
        public List<int> GetMainOptionIdList() =>
            Filled(main_option_id_1, main_option_id_2, main_option_id_3, main_option_id_4, main_option_id_5);

        /// <summary>
        /// Keeps the column order from 1 to 10 across both halves.
        /// </summary>
        public List<int> GetSubOptionIdList() =>
            [
                .. Filled(sub_option_id_1, sub_option_id_2, sub_option_id_3, sub_option_id_4, sub_option_id_5),
                .. Filled(sub_option_id_6, sub_option_id_7, sub_option_id_8, sub_option_id_9, sub_option_id_10),
            ];

        /// <summary>
        /// Builds a new list on each call, so a caller may change the result without touching the
        /// rune.
        /// </summary>
        private static List<int> Filled(params int[] places) => [.. places.Where(id => id != 0)];
    }
}
