namespace Carom.Game.Guilds;

/// <summary>The guild's members for any member: praise one, visit one's profile, ask for friendship, or leave the guild.</summary>
public sealed partial class GuildMemberPraisePanel : SingleWindow<GuildMemberPraisePanel>
{
    public const string TemplatePath = "GuildMemberPraisePanel";
    private const float Depth = -20;

    // The members' list scrolls in a window that stands whole over the navigation bar, so the panel stands lower, for
    // its ribbon and close button to stand under the top bar: they lay over the purse.
    private const float Lowered = 26;

    public GuildMemberPraiseGridView gridView = null!;
    public GuildMemberPraiseItem myInfo = null!;

    private readonly List<Guild.MemberInfo> _memberList = [];
    private readonly Dictionary<long, long> _praiseMember = [];

    private static UserDB User => UserDB.instance;

    public static GuildMemberPraisePanel Show(Transform? parentUI = null)
    {
        var panel = Open(TemplatePath, parentUI, Depth);
        MenuMetrics.LowerUnderTheTopBar(panel.Transform, Lowered);
        panel.GetMemberListToServer();
        // Departure: left open past the server's midnight it asks again, so that the day's praises are offered anew
        // rather than marked as given yesterday.
        panel.StartRoutine(TimeTool.EachServerDay(panel.GetMemberListToServer));
        return panel;
    }

    public void GetMemberListToServer() =>
        StartRoutine(
            NetworkManager.instance.RequestGetGuildMemberList(User.userGuildInfo.guildSrl, OnGetGuildMemberListResult)
        );

    public void OnGetGuildMemberListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            GuildReplies.LeaveIfNoLongerMember(error);
            return;
        }
        gridView.Clear();
        _memberList.Clear();
        _praiseMember.Clear();
        foreach (var entry in reply.Sections("PRAISE_LIST"))
            _praiseMember.TryAdd(entry.Long("PRAISE_GSN"), entry.Long("PRAISE_GSN"));
        if (reply.SectionOrNull("MASTER_INFO") is { } masterRecord)
            Add(new Guild.MemberInfo(masterRecord));
        _memberList.AddRange(reply.Sections("GUILD_MEMBER_LIST").Select(entry => new Guild.MemberInfo(entry)));
        _memberList.Sort(ByContribution);
        foreach (var member in _memberList)
            Add(member);
        gridView.Reposition();
    }

    /// <summary>Higher contribution this week first, then higher contribution overall.</summary>
    public static int ByContribution(Guild.MemberInfo a, Guild.MemberInfo b)
    {
        var week = b.weekContributiveness.CompareTo(a.weekContributiveness);
        return week != 0 ? week : b.contributiveness.CompareTo(a.contributiveness);
    }

    public void OnWithdrawButton() =>
        CommonTools.MessageBox(
            Localization.Localize("WITHDRAW_GUILD_MSG"),
            UIPopupType.YN,
            answer =>
            {
                if (answer == UIPopupState.SUBMIT)
                    StartRoutine(
                        NetworkManager.instance.RequestWithdrawGuildMeber(
                            User.userGuildInfo.guildSrl,
                            User.gsn,
                            OnWithdrawResult
                        )
                    );
            }
        );

    public void OnHelpButton() =>
        CommonTools.MessageBoxBig(Localization.Localize("GUILD_PRAISE_HELP_MSG"), UIPopupType.OK, Pivot.Left);

    private void Add(Guild.MemberInfo member)
    {
        gridView.addGridItem(member, _praiseMember.ContainsKey(member.gsn));
        if (member.gsn == User.gsn)
            myInfo.SetInfo(member, false);
    }

    private void OnWithdrawResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        ConnectedSocket.UniqueInstance.CloseGuildChatServer();
        User.ClearGuildInfo();
        CommonTools.MessageBox(
            Localization.Localize("WITHDRAW_GUILD_RESULT_MSG"),
            _ => SceneMgr.instance.LoadLevel(SceneNames.GuildScene)
        );
    }
}
