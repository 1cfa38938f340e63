/*
 * Names the event numbers used by the server; each value is written out, so adding or moving a
 * member does not shift the others.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>The kinds of event, as the server numbers them.</summary>
    public enum EventType
    {
        NONE = 0,
        STRAIGHTLOGIN = 1,
        FEVER = 2,
        SALES = 3,
        RANDOMCHARACTER = 4,
        RECOMMEND = 5,
        COUPON = 6,
        GIFT = 7,
        KAKAO_INVITAION = 8,
        OVERLAP_COUPON = 9,
        INSTANT_STAGE = 10,
        INVITATION_COUPON = 11,
        ILLUST_BOOK = 12,
        /// <summary>
        /// No member has the value 13, so casting 13 gives an unnamed value and no exception.
        /// </summary>
        PACKAGEITEM_PROMOTION = 14,
        MONSTER_HUNTING = 15,
        SPECIFIC_CHARATER_PROBABILITY = 16,
        DROP_ITEM = 17,
        LOGIN_REWARD = 18,
        /// <summary>
        /// CustomEventType numbers its kinds separately and uses 19 for its ranking.
        /// </summary>
        CHRISTMAS = 19,
        PACKAGEITEM = 20,
        PVP_RANK = 21,
        WELCOME_BONUS = 22,
        EVENT_AREA = 23,
        SURPRISE_TICKET = 24,
        BURNING_AP = 25,
        ACCOUNT_LV_UP = 26,
        PROMOTION = 27,
        REFUND = 28,
        QUEST = 29,
    }
}
