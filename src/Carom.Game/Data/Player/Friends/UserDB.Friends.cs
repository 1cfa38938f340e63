/*
 * Holds the player's friends and the computer-made rental friend. LoadFriendsInfo rebuilds the
 * friend list: AddFriend has each entry read by UserFriendInfo and sorts it by state, so accepted
 * friends enter friendList, a received request only sets lastRequestedFriend, and other states are
 * left out. It then looks in the new list for the last invader and sets the rental friend if the
 * reply has that section. A reply without "FRIEND_REQUESTED" changes nothing.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly Dictionary<long, UserFriendInfo> friendList = [];

    /// <summary>The computer-made friend whose unit can be borrowed today.</summary>
    public readonly Dictionary<int, UserFriendInfo> npcfriendList = [];

    public UserFriendInfo lastRequestedFriend = new();
    public int visitorCount;
    public int likeCount;

    public int requestedFriendCount { get; set; }
    public long lastInvaderFriendGsn { get; set; }

    public bool LoadFriendsInfo(JsonObject? data)
    {
        if (data is null || !data.Has("FRIEND_REQUESTED"))
            return Missing("HAVENT_FRIEND_INFO");
        friendList.Clear();
        requestedFriendCount = data.Int("FRIEND_REQUESTED");
        foreach (var entry in data.Sections("FRIEND_LIST"))
            AddFriend(entry);
        // When no friend has won within the last day, the earlier value stays.
        lastInvaderFriendGsn = FindLastInvader()?.gsn ?? lastInvaderFriendGsn;
        CommonTools.Log($"lastRequestedFriend: {lastRequestedFriend.name}");
        if (data.ListOrNull("NPC_RENTAL_INFO") is { } rentals)
            SetNpcFriendInfo(rentals);
        return Loaded("LoadFriendInfo");
    }

    /// <summary>Picks the rental friend of the day from a list of preset units.</summary>
    public void SetNpcFriendInfo(JsonArray npcfriendItem)
    {
        npcfriendList.Clear();
        // The server's day of the year chooses the entry, so the same list gives the same friend
        // all day. On day 45 with 7 entries, 45 % 7 is 3, the fourth entry. When the list is empty
        // or the entry is not an object, no rental friend is left.
        if (
            npcfriendItem.Count == 0
            || npcfriendItem[TimeTool.ServerNow.DayOfYear % npcfriendItem.Count] is not JsonObject entry
        )
            return;
        int serial = entry.Int("AI_CHARACTER_SRL");
        if (Tables.GetAICharacter(serial) is not { } preset)
        {
            CommonTools.LogError($"can not found aiCharacterId : {serial}");
            return;
        }
        // Exp is passed as 0 because the level set below replaces it. That has to happen after the
        // constructor, since the setter needs the grade from the record found there. The preset's
        // skills likewise replace those from the tables.
        var leader = new UserOwnedCharacter(
            preset.aiCharacterId,
            preset.characterID,
            preset.strengthGrade,
            0,
            preset.skill_lv
        )
        {
            level = preset.level,
            passive_skill_id = [.. preset.skill_id],
            ultimate_skill_lv = preset.ultimateSkillLevel,
        };
        // The negated serial is both key and gsn, so preset 12 is found under -12.
        npcfriendList[-serial] = new()
        {
            gsn = -serial,
            level = preset.level,
            unitRentalDate = entry.Text("UNIT_RENTAL_DATE"),
            state = FRIEND_STATE.ACCEPT,
            leaderCharacter = leader,
        };
    }

    public List<UserFriendInfo> GetFriendList() => [.. friendList.Values];

    public UserFriendInfo? GetFriendInfo(long gsn) => friendList.GetValueOrDefault(gsn);

    public UserFriendInfo? GetFriendInfobyLeaderCharacterSrl(long srl) =>
        friendList.Values.FirstOrDefault(friend => friend.leaderCharacter?.characterSerial == srl);

    /// <summary>
    /// Does nothing when the gsn is not in the friend list.
    /// </summary>
    public void SetSendApTime(long friendGsn, string sendApTime) => GetFriendInfo(friendGsn)?.sendApTime = sendApTime;

    /// <summary>Whether a unit that was last borrowed at this date can be borrowed again.</summary>
    public static bool IsBorrowPeriodOver(string? rentalDate) =>
        rentalDate is null
        || (TimeTool.ServerNow - TimeTool.DateTimeParse(rentalDate)).TotalHours
            >= Tables.GetBalanceSettingValue("friend_borrow_period");

    /// <summary>
    /// Returns false in every case, so that a loader can log the reason and give up in one
    /// statement.
    /// </summary>
    private static bool Missing(string textKey)
    {
        CommonTools.Log(Localization.instance.Get(textKey));
        return false;
    }

    private void AddFriend(JsonObject entry)
    {
        var friend = new UserFriendInfo();
        friend.SetInfo(entry);
        // With several received requests, the last in the reply wins. With two accepted entries of
        // the same gsn, the first stays and the second is only logged.
        if (friend.state == FRIEND_STATE.REQUESTED)
            lastRequestedFriend = friend;
        else if (friend.state == FRIEND_STATE.ACCEPT && !friendList.TryAdd(friend.gsn, friend))
            CommonTools.Log(Localization.instance.Get("DUPLICATE_FRIEND_CHAR") + friend.name);
    }

    /// <summary>The friend who most recently beat the player, within the last day.</summary>
    private UserFriendInfo? FindLastInvader() =>
        friendList
            .Values.Where(friend =>
                friend is { matchResult: "LOSE", matchDate.Length: > 0 }
                && (TimeTool.ServerNow - TimeTool.DateTimeParse(friend.matchDate)).TotalDays < 1
            )
            .MaxBy(friend => TimeTool.DateTimeParse(friend.matchDate));
}
