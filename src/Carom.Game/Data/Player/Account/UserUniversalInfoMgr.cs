/*
 * Keeps the account's server flags in a list with at most one entry for each pair of event and
 * type, as long as entries go in through Update. Load starts afresh from a reply, while Update
 * merges one into what is there. The readers all go through Get and supply their own default when
 * the pair is missing.
 */
namespace Carom.Game.Data;

/// <summary>The server's account flags, one for each event and type.</summary>
public sealed class UserUniversalInfoMgr
{
    public readonly List<UserUniversalInfo> infoList = [];

    public int openNewSlotIndex => GetParam(UserUniversalInfo.Event.OPEN_NEW_SLOT, 0, 0);

    /// <summary>
    /// Open both when the server has sent no entry and when the entry carries no value; any other
    /// param1 closes it.
    /// </summary>
    public bool canGetPasswordRegistrationReward =>
        GetParam(UserUniversalInfo.Event.PASSWORD_REGISTRATION_REWARD, 0, UserUniversalInfo.NO_VALUE)
        == UserUniversalInfo.NO_VALUE;

    public void Load(JsonObject result)
    {
        // Without this, flags that the new reply no longer holds would survive the load.
        infoList.Clear();
        Update(result);
    }

    /// <summary>Takes the reply's "UNIVERSAL_INFO" entries, but for those of another account.</summary>
    public void Update(JsonObject result)
    {
        long gsn = UserDB.instance.gsn;
        // An entry without a "GSN" falls back to the current account's number and so counts as its
        // own. UserDB.gsn must therefore be set before this runs.
        foreach (var entry in result.Sections("UNIVERSAL_INFO").Where(entry => entry.Long("GSN", gsn) == gsn))
            Update(
                new UserUniversalInfo
                {
                    eventId = (UserUniversalInfo.Event)entry.Int("EVENT"),
                    type = entry.Int("TYPE"),
                    param1 = entry.Int("PARAM1"),
                    paramDate = TimeTool.ConvertToDateTime(entry["PARAM_DATE1"]),
                }
            );
    }

    public void Update(UserUniversalInfo info)
    {
        // Replacing in place is what keeps a pair from appearing twice; FindIndex gives -1 for a
        // new one, which is appended.
        if (FindIndex(info.eventId, info.type) is >= 0 and var index)
            infoList[index] = info;
        else
            infoList.Add(info);
    }

    public int FindIndex(UserUniversalInfo.Event id, int type) =>
        infoList.FindIndex(info => info.eventId == id && info.type == type);

    /// <summary>
    /// For a missing pair the index is -1, which ElementAtOrDefault answers with null and not an
    /// exception.
    /// </summary>
    public UserUniversalInfo? Get(UserUniversalInfo.Event id, int type) =>
        infoList.ElementAtOrDefault(FindIndex(id, type));

    public int GetParam(UserUniversalInfo.Event id, int type, int defaultParam) =>
        Get(id, type)?.param1 ?? defaultParam;

    /// <summary>
    /// A reward with no entry yields the earliest possible date, so it compares as long past.
    /// </summary>
    public DateTime GetMainMenuRewardParamDate(int type) =>
        Get(UserUniversalInfo.Event.GM_EVENT_FREE_REWARD, type)?.paramDate ?? DateTime.MinValue;
}
