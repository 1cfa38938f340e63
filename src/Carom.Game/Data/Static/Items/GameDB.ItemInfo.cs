/*
 * Holds one row of the item table with its texts, and classifies the item by item_type and param1.
 * The properties work from the fields on each read, so they are right only once the constructor
 * has filled the record.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One kind of item. Where it stands for a weapon, character, box or package, param1 is that thing's id.</summary>
    public sealed class ItemInfo
    {
        public ItemInfo(CSVRow row, CSVRow text) => row.Fill(this, text);

        public int item_id;
        public int item_type;
        public int param1;
        public int param2;
        public int param3;
        public int max_gauge;

        [Strings]
        public string name = "";
        public string icon = "";

        [Strings]
        public string use_after_text = "";
        public int recommend_product_id;
        public string item_grade_text = "";
        public string item_filter_icon = "";

        /// <summary>
        /// The cast does not throw for a number that the enum does not define.
        /// </summary>
        public ITEMTYPE Kind => (ITEMTYPE)item_type;
        public bool IsCountable => Kind is ITEMTYPE.REVIVAL or ITEMTYPE.STRENGTH_STONE or ITEMTYPE.INVENTORY_ACCUM;
        public bool IsEvolutionItem => IsMaterialFor(ITEMTYPE_ACCUM_PARAM1.EVOLUTION);
        public bool IsStrengthItem => IsMaterialFor(ITEMTYPE_ACCUM_PARAM1.STRENGTH);

        /// <summary>
        /// param1 tells a use only for INVENTORY_ACCUM, so the type is tested with it. For that
        /// type, 2 makes an evolution material and 3 a strength material.
        /// </summary>
        private bool IsMaterialFor(ITEMTYPE_ACCUM_PARAM1 use) => Kind == ITEMTYPE.INVENTORY_ACCUM && param1 == (int)use;
    }
}
