/*
 * Unpacks the offer part of a package event into plain fields: identity, images, flags, three
 * product slots and the limits on buying. The constructor that takes the reply fills the slots and
 * then hands the same object to ReadLimits. The empty constructor serves PackageItemEventInfo when
 * the reply has no offer, so that its image and index properties still have an object to read.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    public sealed partial class PackageItemEventInfo
    {
        /// <summary>The products of a package event and the limits on buying them.</summary>
        public sealed class PackageItemInfo
        {
            public long event_srl;
            public bool package_type;
            public bool use_popup;
            public string image_url = "";
            public string banner_url = "";
            /// <summary>
            /// Runs parallel to max_buy_count: the same slot in both arrays describes one product.
            /// </summary>
            public int[] product_id = [0, 0, 0];
            public int[] max_buy_count = [1, 1, 1];
            public int eventIndex;
            public LimitType limitType;
            public DateTime limitCycleStartDate;
            public PeriodType limitCyclePeriodType;
            public int limitCyclePeriodNum;
            public int limitLevelStart;
            public int limitLevelEnd;
            public int limitStageId;
            public int limitTimeDay;
            public int limitTimeHour;
            public bool isBest;
            public bool isEvent;

            public PackageItemInfo() { }

            public PackageItemInfo(JsonObject offer)
            {
                (event_srl, eventIndex) = (offer.Long("EVENT_SRL"), offer.Int("EVENT_INDEX"));
                (image_url, banner_url) = (offer.Text("IMAGE_URL"), offer.Text("BANNER_URL"));
                (isBest, isEvent) = (offer.Int("IS_BEST") != 0, offer.Int("IS_EVENT") != 0);
                // On the wire, these two are true when they are 0.
                (package_type, use_popup) = (offer.Int("PACKAGE_TYPE") == 0, offer.Int("USE_POPUP") == 0);
                // Slots count from 0 but the reply's fields from 1, so slot 0 takes PRODUCT_ID_1
                // and BUY_COUNT_1, and slot 2 takes PRODUCT_ID_3 and BUY_COUNT_3. The limits of 1
                // set above survive only in an offer made without a reply.
                for (int slot = 0; slot < product_id.Length; slot++)
                {
                    product_id[slot] = offer.Int($"PRODUCT_ID_{slot + 1}");
                    max_buy_count[slot] = offer.Int($"BUY_COUNT_{slot + 1}");
                }
                ReadLimits(offer);
            }

            private void ReadLimits(JsonObject offer)
            {
                // All kinds of limit are read whatever limitType says, so a reader must look at
                // limitType first to know which of the fields below apply.
                limitType = offer.Enum<LimitType>("LIMIT_TYPE");
                limitCycleStartDate = TimeTool.ConvertToDateTime(offer["LIMIT_CYCLE_START_DATE"]);
                limitCyclePeriodType = offer.Enum<PeriodType>("LIMIT_CYCLE_PERIOD_TYPE");
                limitCyclePeriodNum = offer.Int("LIMIT_CYCLE_PERIOD_NUM");
                (limitLevelStart, limitLevelEnd) = (offer.Int("LIMIT_LEVEL_START"), offer.Int("LIMIT_LEVEL_END"));
                limitStageId = offer.Int("LIMIT_STAGE_ID");
                (limitTimeDay, limitTimeHour) = (offer.Int("LIMIT_TIME_DAY"), offer.Int("LIMIT_TIME_HOUR"));
            }
        }
    }
}
