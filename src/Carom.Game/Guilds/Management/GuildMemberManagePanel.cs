/*
 * Fetches the members as soon as it is shown and fills the grid from the reply. The reply keeps
 * attendance apart from the members, so the times are first gathered by GSN and then merged into
 * each member as its row is added.
 */
namespace Carom.Game.Guilds;

/// <summary>Every member with what each has given, the siege score, the join date and the last attendance.</summary>
public sealed partial class GuildMemberManagePanel : SingleWindow<GuildMemberManagePanel>
{
    public const string TemplatePath = "GuildMemberManagePanel";
    private const float Depth = -10;

    public GuildMemberGridView gridView = null!;

    public static GuildMemberManagePanel Show(Transform? parent = null)
    {
        var panel = Open(TemplatePath, parent, Depth);
        panel.GetMemberListToServer();
        return panel;
    }

    public void GetMemberListToServer() =>
        StartRoutine(
            NetworkManager.instance.RequestGetGuildMemberList(
                UserDB.instance.userGuildInfo.guildSrl,
                OnGetGuildMemberListResult
            )
        );

    public void OnGetGuildMemberListResult(JsonObject reply, string? error)
    {
        if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
            return;
        var attended = new Dictionary<long, string>();
        // Entries without a time are passed over, so those members keep the attendDate they came
        // with; if a GSN occurs twice, the later entry wins.
        foreach (var entry in reply.ListOrNull("ATTEND_LIST")?.Sections() ?? [])
            if (entry.GetValueOrDefault("LAST_ATTEND_TIME") is not null)
                attended[entry.Long("GSN")] = entry.Text("LAST_ATTEND_TIME");
        gridView.Clear();
        // The master comes in a section of its own and is added first, which puts that row at the
        // top.
        if (reply.GetValueOrDefault("MASTER_INFO") is JsonObject master)
            gridView.addGridItem(WithAttendance(new Guild.MemberInfo(master), attended));
        if (reply.ListOrNull("GUILD_MEMBER_LIST") is not { } members)
            return;
        foreach (var member in members.Sections())
            gridView.addGridItem(WithAttendance(new Guild.MemberInfo(member), attended));
        gridView.Relayout();
    }

    private static Guild.MemberInfo WithAttendance(Guild.MemberInfo member, Dictionary<long, string> attended)
    {
        // Takes the gathered time if there is one, else the member's own value; the member is
        // changed in place and returned.
        member.attendDate = attended.GetValueOrDefault(member.gsn, member.attendDate);
        return member;
    }
}
