namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One shop product: an item or a package at a price.</summary>
    public sealed class ItemShopProductInfo(CSVRow row, CSVRow text)
    {
        public int product_id = row.Int("product_id");
        public int category_id = row.Int("category_id");
        public int item_id = row.Int("item_id");
        public int package_id = row.Int("package_id");

        /// <summary>How many of the item one purchase grants.</summary>
        public int guage = row.Int("guage");
        public int sale_type = row.Int("sale_type");
        public float price = row.Float("price");
        public int bonus_display = row.Int("bonus_display");
        public string product_name = text.Text("product_name");
        public string desc = text.Text("desc");
        public string google_id = row.Text("google_id");
        public string apple_id = row.Text("apple_id");
        public bool is_show = row.IsExactlyTrue("is_show");
        public bool is_show_client = row.IsExactlyTrue("is_show_client");
        public bool is_limited_period = row.IsExactlyTrue("is_limited_period");
        public int promotion_grade = row.Int("promotion_grade");
        public string limit_goods_start_day = row.Text("limit_goods_start_day");

        /// <summary>A number of days or months, such as "7d" or "1m".</summary>
        public string limit_goods_period = row.Text("limit_goods_period");
        public int limit_goods_num = row.Int("limit_goods_num");
        public int buyer_level = row.Int("buyer_level");

        /// <summary>The store's own price text, once the platform has answered.</summary>
        public string? orvel_price = "";

        public string GetItemShopStoreID() => google_id;

        public bool HasOrvelPrice() => !string.IsNullOrEmpty(orvel_price);

        public string GetPrice() =>
            HasOrvelPrice() ? orvel_price!
            : sale_type == (int)ITEMSALETYPE.CASH ? "USD " + price
            : $"{price:n0}";
    }
}
