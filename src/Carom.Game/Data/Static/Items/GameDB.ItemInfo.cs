namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One kind of item. Where it stands for a weapon, character, box or package, param1 is that thing's id.</summary>
    public sealed class ItemInfo(CSVRow row, CSVRow text)
    {
        public int item_id = row.Int("item_id");
        public int item_type = row.Int("item_type");
        public int param1 = row.Int("param1");
        public int param2 = row.Int("param2");
        public int param3 = row.Int("param3");
        public int max_gauge = row.Int("max_gauge");
        public string name = text.Text("name");
        public string icon = row.Text("icon");
        public string use_after_text = text.Text("use_after_text");
        public int recommend_product_id = row.Int("recommend_product_id");
        public string item_grade_text = row.Text("item_grade_text");
        public string item_filter_icon = row.Text("item_filter_icon");

        public ITEMTYPE Kind => (ITEMTYPE)item_type;
        public bool IsCountable => Kind is ITEMTYPE.REVIVAL or ITEMTYPE.STRENGTH_STONE or ITEMTYPE.INVENTORY_ACCUM;
        public bool IsEvolutionItem => IsMaterialFor(ITEMTYPE_ACCUM_PARAM1.EVOLUTION);
        public bool IsStrengthItem => IsMaterialFor(ITEMTYPE_ACCUM_PARAM1.STRENGTH);

        private bool IsMaterialFor(ITEMTYPE_ACCUM_PARAM1 use) => Kind == ITEMTYPE.INVENTORY_ACCUM && param1 == (int)use;
    }
}
