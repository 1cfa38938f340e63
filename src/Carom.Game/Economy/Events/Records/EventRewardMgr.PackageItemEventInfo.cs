namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>An offer of up to three products, each with a limit, and what the player has bought of them.</summary>
    public sealed partial class PackageItemEventInfo(JsonObject data) : EventInfo(data)
    {
        public PackageItemInfo packageEventInfos = data["PACKAGEITEM_INFOS"] is JsonObject offer ? new(offer) : new();
        public List<UserPackageItemInfo> userPackageInfos =
        [
            .. (data.ListOrNull("USER_PACKAGE_EVENT_INFO") ?? [])
                .Cast<JsonObject>()
                .Select(entry => new UserPackageItemInfo(entry)),
        ];

        /// <summary>When the player's own window opened, for an offer limited by time.</summary>
        public DateTime limitTimeLoginTime = data.TryGetValue("LIMIT_TIME_LOGIN_TIME", out var opened)
            ? TimeTool.ConvertToDateTime(opened)
            : default;

        public enum LimitType
        {
            None,
            Cycle,
            Level,
            Stage,
            Time,
        }

        public enum PeriodType
        {
            Day,
            Month,
        }

        public override int EventIndex => packageEventInfos.eventIndex;
        public override string ImageUrl => packageEventInfos.image_url;
        public override string BannerUrl => packageEventInfos.banner_url;

        /// <summary>How often the player has bought one product.</summary>
        public sealed class UserPackageItemInfo(JsonObject entry)
        {
            public long event_srl = entry.Long("EVENT_SRL");
            public int product_id = entry.Int("EVENT_SUB_TYPE");
            public int buy_count = entry.Int("EVENTCOUNT");
            public DateTime limitCycleLastTime = TimeTool.ConvertToDateTime(
                entry.GetValueOrDefault("LIMIT_CYCLE_LAST_TIME")
            );
        }
    }
}
