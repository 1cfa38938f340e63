namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>A sale, which adds a bonus or a second copy to some shop products.</summary>
    public sealed class SaleEventInfo(JsonObject data) : EventInfo(data)
    {
        public List<product> saleEventProductInfo =
        [
            .. data.List("PRODUCT").Sections().Select(entry => new product(entry)),
        ];
        public List<reward> saleEventRewardInfo =
        [
            .. (data.ListOrNull("REWARD") ?? []).Cast<JsonObject>().Select(entry => new reward(entry)),
        ];

        public product? GetProductInfo(int productId) =>
            saleEventProductInfo.Find(offer => offer.product_id == productId);

        // The product's own bonus: the sale's first bonus of all would advertise another product's on this one.
        public reward? GetFirstReward(int productId) =>
            saleEventRewardInfo.Find(bonus => bonus.product_id == productId);

        /// <summary>A product on sale.</summary>
        public sealed class @product(JsonObject entry)
        {
            public long event_srl = entry.Long("EVENT_SRL");
            public int product_id = entry.Int("PRODUCT_ID");
            public int sale_event_type = entry.Int("SALE_EVENT_TYPE");
            public int one_plus_one = entry.Int("ONE_PLUS_ONE");
        }

        /// <summary>A bonus that comes with a purchase.</summary>
        public sealed class @reward(JsonObject entry)
        {
            public long event_srl = entry.Long("EVENT_SRL");
            public int product_id = entry.Int("PRODUCT_ID");
            public int reward_type = entry.Int("REWARD_TYPE");
            public int reward_value = entry.Int("REWARD_VALUE");
            public int reward_count = entry.Int("REWARD_COUNT");
        }
    }
}
