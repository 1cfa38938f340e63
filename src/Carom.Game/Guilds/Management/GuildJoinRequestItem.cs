namespace Carom.Game.Guilds;

/// <summary>A player who asks to join, whom the master accepts, refuses or visits.</summary>
public sealed partial class GuildJoinRequestItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildJoinRequestItem";

    public Label uiName = null!;
    public Label loginDate = null!;
    public Label regDate = null!;
    public Label uiLevel = null!;
    public Label uiTeamLevel = null!;
    public Picture leaderCharacter = null!;
    public Guild.JoinRequestInfo? requestInfo;

    public void SetInfo(Guild.JoinRequestInfo info)
    {
        requestInfo = info;
        uiName.Text = info.name;
        uiLevel.Text = $"{info.level}";
        uiTeamLevel.Text = $"{info.teamPower}";
        GuildLeaderIcon.Show(leaderCharacter, info.leaderCharacterId);
        // A space after the colon of both lines, which read "Joined:2030-05-15" packed without it.
        regDate.Text = $"{Localization.Localize("GUILD_REQUEST_DATE")}: {DateText(info.regDate)}";
        loginDate.Text = LastSeenLine(info.lastLoginTime);
    }

    /// <summary>The "Last seen" line of a member or an applicant, with its elapsed time.</summary>
    /// <remarks>
    /// Without a time (a member who has not come to the guild since joining) it reads "-", as an unranked guild's rank
    /// does, where the line once ended at its colon.
    /// </remarks>
    public static string LastSeenLine(string serverTime)
    {
        var elapsed = GetElapsedTime(serverTime);
        return $"{Localization.Localize("GUILD_ATTEND_DATE")}: {(elapsed.Length > 0 ? elapsed : "-")}";
    }

    public void OnAcceptButton() => Answer(1);

    public void OnRejectButton() => Answer(0);

    public void OnVisitButton()
    {
        if (requestInfo is { gsn: > 0 } info)
            CommonTools.RequestFriendUnitInfo(info.gsn);
    }

    public void OnAcceptJoinResult(JsonObject reply, string? error)
    {
        if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
            return;
        if (reply.Int("RESULT_JOIN") == (int)GuildJoinStatus.Join)
        {
            // Counted here at once, so that the requests' member count shows the new member; the lobby's fresh
            // information, asked for below, then replaces the record with the server's.
            if (UserDB.instance.guildInfo is { } guild)
                guild.memberCount++;
            GuildMain.Find().OrNull()?.GetGuildInfoToServer();
        }
        if (UserDB.instance.guildJoinRequestCount > 0)
            UserDB.instance.guildJoinRequestCount--;
        GuildDialogs.Statistic("Accept Member");
        Owner.Transform.Parent?.Owner.Get<GuildJoinRequestGridView>().OrNull()?.Destroy(this);
    }

    /// <summary>How long ago a server time was: minutes (at least 1) below an hour, hours below a day, then days.</summary>
    public static string GetElapsedTime(string serverTime)
    {
        if (string.IsNullOrEmpty(serverTime))
            return "";
        try
        {
            var (key, count) = Elapsed(TimeTool.ServerNow - TimeTool.DateTimeParse(serverTime));
            return Localization.LocalizeFormat(key, count);
        }
        catch (FormatException failure)
        {
            CommonTools.LogError("GetElapsedTime Exception Start");
            CommonTools.LogError("GetElapsedTime: " + failure.Message);
            CommonTools.LogError("GetElapsedTime Exception End");
            return "";
        }
    }

    /// <summary>The text key and number of an elapsed time; a time to come counts as a minute ago.</summary>
    /// <remarks>
    /// Under a minute reads a minute ago too, so a friend online now, shown by the last login, reads "1 min ago": the
    /// friend's row has no word for online.
    /// </remarks>
    public static (string Key, int Count) Elapsed(TimeSpan span) =>
        span.TotalMinutes switch
        {
            < 60 and var minutes => ("BEFORE_MINUTES", Math.Max(1, (int)minutes)),
            < 1440 and var minutes => ("BEFORE_TIME", (int)(minutes / 60)),
            var minutes => ("BEFORE_DAY", (int)(minutes / 1440)),
        };

    internal static string DateText(string serverDate) =>
        string.IsNullOrEmpty(serverDate) ? "" : TimeTool.DayText(TimeTool.DateTimeParse(serverDate));

    private void Answer(int isAccept)
    {
        if (requestInfo is not { } info)
            return;
        StartRoutine(
            NetworkManager.instance.RequestAcceptJoinGuild(
                info.gsn,
                UserDB.instance.userGuildInfo.guildSrl,
                isAccept,
                OnAcceptJoinResult
            )
        );
    }
}
