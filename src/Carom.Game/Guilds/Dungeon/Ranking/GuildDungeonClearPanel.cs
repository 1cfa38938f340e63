namespace Carom.Game.Guilds;

/// <summary>The guild's members who cleared one dungeon, each with level, leader and score.</summary>
public sealed partial class GuildDungeonClearPanel : SingleWindow<GuildDungeonClearPanel>
{
    public const string TemplatePath = "GuildDungeonClearPanel";
    private const float Lift = 35;

    public int dungeonId;
    public GuildDungeonClearGridView gridView = null!;

    public static GuildDungeonClearPanel Show(int dungeonId, Transform? parent = null)
    {
        var panel = OpenInFront(TemplatePath, parent, Lift);
        panel.dungeonId = dungeonId;
        panel.GetGuildDungeonClearUserToServer();
        return panel;
    }

    public void GetGuildDungeonClearUserToServer() =>
        StartRoutine(
            NetworkManager.instance.RequestGetGuildDungeonClearUserList(dungeonId, OnGetGuildDungeonClearUserListResult)
        );

    public void OnGetGuildDungeonClearUserListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || !reply.Has("CLEAR_LIST"))
            return;
        foreach (var line in reply.ListOrNull("CLEAR_LIST").Sections())
            gridView.addGridItem(new Guild.DungeonMemberInfo(line));
        gridView.Relayout();
    }
}

/// <summary>A member who cleared a dungeon: name, level, the leader's icon and the score.</summary>
public sealed partial class GuildDungeonClearUserItem : Behaviour, IGuildDungeonLine<Guild.DungeonMemberInfo>
{
    public const string TemplatePath = "GuildDungeonClearUserItem";

    public Label uiName = null!;
    public Label uiLevel = null!;
    public Label uiScore = null!;
    public Picture leaderCharacter = null!;
    public Guild.DungeonMemberInfo? memberInfo;

    public void SetInfo(Guild.DungeonMemberInfo member)
    {
        memberInfo = member;
        uiName.SupportEncoding = false;
        uiName.Text = member.name;
        uiLevel.Text = $"{member.level}";
        GuildLeaderIcon.Show(leaderCharacter, member.leaderCharacterId);
        uiScore.Text = GuildDungeonRankLines.Score(member.score);
    }

    public void OnVisitButton()
    {
        if (memberInfo is { } member && member.gsn != UserDB.instance.gsn)
            CommonTools.RequestFriendUnitInfo(member.gsn);
    }
}

/// <summary>The leader's portrait of a member who cleared a dungeon.</summary>
public sealed class GuildDungeonClearUserSlot : Behaviour
{
    public Picture face = null!;

    public static Node Layout(string name, out GuildDungeonClearUserSlot slot)
    {
        var view = slot = new GuildDungeonClearUserSlot();
        return Group(name, GuildLeaderIcon.Layout(out view.face)).With(view);
    }

    public void SetInfo(Guild.DungeonMemberInfo member) => GuildLeaderIcon.Show(face, member.leaderCharacterId);
}
