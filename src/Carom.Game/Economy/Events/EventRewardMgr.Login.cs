/*
 * Reads the login and attendance rewards out of server replies. The three loaders replace their
 * record on each call and set it to null when the section is missing, whereas UpdateNewbieReward
 * keeps the old record unless the reply brings a usable result. The straight login event is kept
 * in UserDB, the others in this class.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    private const int NewbieRewardAlreadyReceived = 66000;

    /// <param name="clear">Forgets that a reward was waiting, unless the reply says so again.</param>
    public static bool LoadLoginRewardEvent(JsonObject reply, bool clear)
    {
        // The flag is static and outlives the record, so it is reset apart from it, and before the
        // new record is built.
        if (clear)
            LoginRewardEventInfo.isNewReward = false;
        loginRewardEventInfo = reply.SectionOrNull("LOGIN_REWARD_EVENT") is { } section
            ? new LoginRewardEventInfo(section, section.Section("EVENT_INFO"))
            : null;
        return loginRewardEventInfo is not null;
    }

    public static bool LoadStraightLoginEvent(JsonObject reply)
    {
        const string key = "STRAIGHT_LOGIN_EVENT";
        var attendance = UserDB.instance._straightLoginEvent;
        attendance.eventinfo = Holds(reply, key) ? reply.Section(key) : null;
        // An event without NEW_REWARD keeps the flag as it was; no event at all turns it off.
        attendance.isNewReward = attendance.eventinfo?.Bool("NEW_REWARD", attendance.isNewReward) ?? false;
        return attendance.eventinfo is not null;
    }

    public static bool LoadWelcomeBonusEvent(JsonObject reply)
    {
        const string key = "WELCOM_BONUS_EVENT";
        welcomeBonusEventInfo = Holds(reply, key) ? new WelcomeBonusEventInfo(reply.Section(key)) : null;
        return welcomeBonusEventInfo is not null;
    }

    public static void UpdateNewbieReward(JsonObject reply)
    {
        const string key = "NEWBIE_LOGIN_REWARD";
        if (reply.Has(key))
        {
            if (reply[key] is null || reply.Section(key) is var section && !section.Has("RESULT"))
                return;
            // This one error still counts as an answer: 66000 stores the reward as received, a
            // null ERROR stores it as not received, and any other code leaves the earlier record.
            bool isReceived = section.Int("ERROR") == NewbieRewardAlreadyReceived;
            if (isReceived || section["ERROR"] is null)
                newbieRewardInfo = new NewbieRewardInfo
                {
                    rewardInfo = section.SectionOrNull("RESULT"),
                    isReceived = isReceived,
                };
        }
        CommonTools.Log("UpdateNewbieReward Complete");
    }
}
