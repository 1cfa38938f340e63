namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One shop product: an item or a package at a price.</summary>
    public sealed class ItemShopProductInfo
    {
        public ItemShopProductInfo(CSVRow row, CSVRow text) => row.Fill(this, text);

        public int product_id;
        public int category_id;
        public int item_id;
        public int package_id;

        /// <summary>How many of the item one purchase grants.</summary>
        public int guage;
        public int sale_type;
        public float price;
        public int bonus_display;

        [Strings]
        public string product_name = "";

        [Strings]
        public string desc = "";
        public string google_id = "";
        public string apple_id = "";

        [ExactlyTrue]
        public bool is_show;

        [ExactlyTrue]
        public bool is_show_client;

        [ExactlyTrue]
        public bool is_limited_period;
        public int promotion_grade;
        public string limit_goods_start_day = "";

        /// <summary>A number of days or months, such as "7d" or "1m".</summary>
        public string limit_goods_period = "";
        public int limit_goods_num;
        public int buyer_level;

        /// <summary>The store's own price text, once the platform has answered.</summary>
        [NotRead]
        public string? orvel_price = "";

        public string GetItemShopStoreID() => google_id;

        public bool HasOrvelPrice() => !string.IsNullOrEmpty(orvel_price);

        public string GetPrice() =>
            HasOrvelPrice() ? orvel_price!
            : sale_type == (int)ITEMSALETYPE.CASH ? "USD " + price
            : $"{price:n0}";
    }
}
