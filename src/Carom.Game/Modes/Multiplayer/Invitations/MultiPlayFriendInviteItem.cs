/*
 * Fills and updates one friend's row in the invitation list. SetInfo comes first and shows the
 * friend as offline with the button disabled; SetStatus then replaces that with the presence
 * received, subject to the room's level limit. Both write the status and button through Show, and
 * both set ConnectStatus, by which the popup sorts its rows. The invite button passes the friend
 * and the current event dungeon to the WaitingRoomController.
 */
using ConnectStatusKind = Carom.Game.Modes.MultiPlayFriendInvitePopup.FRIEND_CONNECT_STATUS;

namespace Carom.Game.Modes;

/// <summary>One friend in the room's invitation list: name, level, last login, presence and the invite button.</summary>
public sealed partial class MultiPlayFriendInviteItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MultiPlayFriendInviteItem";
    public const float Height = 96;
    /// <summary>
    /// Start of the localization keys here; SetStatus appends the rest, such as "STATUS_ONLINE" or
    /// "BUTTON_INVITE_OFF".
    /// </summary>
    private const string Prefix = "ADVENT_DUNGEON_INFO_INVITE_FRIEND_POPUP_";
    private static readonly Color OnlineText = Theme.OnlineFriend;
    private static readonly Color OfflineText = Theme.OfflineFriend;
    private static readonly Color BusyText = Theme.BusyFriend;
    private static readonly Color OffButtonText = Theme.InviteButtonOff;

    public Label uiName = null!;
    public Label uiLastLoginTime = null!;
    public Label uiLevel = null!;
    public Label uiStatus = null!;
    public Label btnStatus = null!;
    public SceneObject profilePhoto = null!;
    public UnitFace unitSlot = null!;
    public ImageButton friendInviteButton = null!;

    [Transient]
    public UserDB.UserFriendInfo? friendInfo;

    [Transient]
    public int limitLevel;

    [Transient]
    public ConnectStatusKind ConnectStatus;

    /// <summary>
    /// Must run before SetStatus, which compares the friend's level with the limit stored here.
    /// </summary>
    public void SetInfo(UserDB.UserFriendInfo friend, int limit)
    {
        (friendInfo, limitLevel) = (friend, limit);
        Show(
            Localization.Localize(Prefix + "STATUS_OFFLINE"),
            OfflineText,
            false,
            Localization.Localize(Prefix + "BUTTON_INVITE_OFF"),
            OffButtonText
        );
        ConnectStatus = ConnectStatusKind.OFFLINE;
        // The time of the last sign-in, which the presence leaves standing: an online friend who signed in a minute
        // since reads "Online" beside "1 min ago".
        uiLastLoginTime.Text = GetElapsedTime(friend.lastLoginTime ?? "");
        uiName.Text = friend.name;
        profilePhoto.SetActive(false);
        unitSlot.Show(friend.leaderCharacter);
        uiLevel.Text = $"{friend.level}";
    }

    /// <summary>
    /// Turns the status word into texts, colours, button state and sort rank, then lets the level
    /// limit override the button. The popup calls it with "inviting" too, when an invitation is
    /// marked.
    /// </summary>
    public void SetStatus(string status)
    {
        var (key, colour, enabled, button, buttonColour, kind) = status switch
        {
            "online" => ("STATUS_ONLINE", OnlineText, true, "BUTTON_INVITE_ON", Color.White, ConnectStatusKind.ONLINE),
            "offline" => (
                "STATUS_OFFLINE",
                OfflineText,
                false,
                "BUTTON_INVITE_OFF",
                OffButtonText,
                ConnectStatusKind.OFFLINE
            ),
            "disable" => (
                "STATUS_BATTLE",
                BusyText,
                false,
                "BUTTON_INVITE_OFF",
                OffButtonText,
                ConnectStatusKind.BATTLE
            ),
            "inviting" => (
                "STATUS_INVITING",
                BusyText,
                false,
                "BUTTON_INVITE_ON",
                OffButtonText,
                ConnectStatusKind.INVTING
            ),
            _ => ("", OfflineText, false, "", OffButtonText, ConnectStatus),
        };
        // An unknown word has an empty key: the word itself is shown on both the status and the
        // button, the button is disabled, and ConnectStatus keeps its former value.
        var known = key.Length > 0;
        Show(
            known ? Localization.Localize(Prefix + key) : status,
            colour,
            enabled,
            known ? Localization.Localize(Prefix + button) : status,
            buttonColour
        );
        ConnectStatus = kind;
        // Has to come after the first Show, as it reads back the status text and colour and
        // replaces only the button. With a limit of 20, a friend at level 19 reads online yet
        // can't be invited, while level 20 passes. A missing friendInfo counts as level 0.
        // ConnectStatus is untouched, so the row still sorts by its presence.
        if ((friendInfo?.level ?? 0) < limitLevel)
            Show(
                uiStatus.Text,
                uiStatus.Color,
                false,
                Localization.Localize(Prefix + "BUTTON_INVITE_LIMIT"),
                OffButtonText
            );
    }

    /// <summary>How long ago the friend was last here: minutes, hours or days, whole and at least one minute.</summary>
    public static string GetElapsedTime(string lastLogin)
    {
        // SetInfo turns a missing login time into an empty string, which ends here as a blank
        // label. Text that raises a FormatException is logged and gives the same blank.
        if (lastLogin.Length == 0)
            return "";
        DateTime when;
        try
        {
            when = TimeTool.DateTimeParse(lastLogin);
        }
        catch (FormatException error)
        {
            CommonTools.Log($"[GetElapsedTime] {lastLogin}: {error.Message}");
            return "";
        }
        var minutes = (TimeTool.ServerNow - when).TotalMinutes;
        // The casts cut off fractions: 59.9 minutes gives 59 minutes, 150 gives 2 hours and 3000
        // gives 2 days. Anything below one minute, including a login time ahead of ServerNow, is
        // raised to 1 minute.
        return minutes switch
        {
            < 60 => Localization.LocalizeFormat("BEFORE_MINUTES", Math.Max(1, (int)minutes)),
            < 1440 => Localization.LocalizeFormat("BEFORE_TIME", (int)(minutes / 60)),
            _ => Localization.LocalizeFormat("BEFORE_DAY", (int)(minutes / 1440)),
        };
    }

    public void OnClickRequestInvite()
    {
        // Sending needs both a waiting room in the scene and a friend set by SetInfo; otherwise
        // the click is only logged.
        if (SceneObject.FindFirst<WaitingRoomController>() is not { } room || friendInfo is null)
        {
            CommonTools.Log("invite item waitController is null");
            return;
        }
        var serial = MemPlayerPrefs.instance.GetInt64("eventDungeonSRL");
        var dungeon = UserDB.instance.GetEventDungeon(serial);
        // Dungeon types 2 and 3 have their own multiplayer modes. For another type, or when no
        // dungeon is found, the mode is -1 and the request still goes out.
        var mode = dungeon?.dungeonType switch
        {
            2 => BattleSetupInfo.GameMode.AdventMulti,
            3 => BattleSetupInfo.GameMode.EventDungeonMulti,
            _ => (BattleSetupInfo.GameMode)(-1),
        };
        room.ReqInviteUser(friendInfo.gsn, mode, serial, dungeon?.base_id ?? 0);
    }

    public void OnFriendInfoButton()
    {
        if (friendInfo is not null)
            CommonTools.RequestFriendUnitInfo(friendInfo.gsn);
    }

    /// <summary>
    /// Sets the status and button together so that they can't disagree. It leaves ConnectStatus
    /// alone, so callers that change the presence must set that themselves.
    /// </summary>
    private void Show(string status, Color colour, bool enabled, string button, Color buttonColour)
    {
        (uiStatus.Text, uiStatus.Color) = (status, colour);
        friendInviteButton.IsEnabled = enabled;
        (btnStatus.Text, btnStatus.Color) = (button, buttonColour);
    }
}
