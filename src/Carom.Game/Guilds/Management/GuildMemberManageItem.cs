/*
 * Shows one member and carries out the master's actions on that member. SetInfo must come first:
 * it stores the member that the button handlers read and decides which parts are visible.
 * Entrusting and deporting follow the same path, from a confirmation to a request to a reply that
 * is dropped on an error. They end differently: entrusting leads to the main menu, while deporting
 * stays in the list and removes this row from its grid.
 */
namespace Carom.Game.Guilds;

/// <summary>A member in the master's list, with the ways to hand over the guild or to deport.</summary>
public sealed partial class GuildMemberManageItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildMemberManageItem";

    public Label uiName = null!;
    public Label uiLevel = null!;
    public Label uiContributiveness = null!;
    public Picture leaderCharacter = null!;
    public SceneObject masterInfo = null!;
    public Label uiScore = null!;
    public Label loginDate = null!;
    public Label regDate = null!;
    public SceneObject entrustButton = null!;
    public SceneObject deportationButton = null!;
    /// <summary>
    /// Null until SetInfo; the button handlers do nothing while it is.
    /// </summary>
    public Guild.MemberInfo? memberInfo;

    public void SetInfo(Guild.MemberInfo info)
    {
        memberInfo = info;
        // With no guildInfo loaded the comparison is with null, so the crown stays hidden.
        masterInfo.SetActive(info.gsn == UserDB.instance.guildInfo?.masterGsn);
        uiName.Text = info.name;
        uiLevel.Text = $"{info.level}";
        GuildLeaderIcon.Show(leaderCharacter, info.leaderCharacterId);
        // The total stands over the week's share in brackets: 12500 and 300 read "12,500" above
        // "(300)" where the culture groups digits with commas.
        uiContributiveness.Text = $"{info.contributiveness:n0}\n({info.weekContributiveness:n0})";
        uiScore.Text = $"{info.score:n0}";
        // A space after the colon of both lines, which read "Joined:2030-05-15" packed without it.
        regDate.Text = $"{Localization.Localize("GUILD_JOIN_DATE")}: {GuildJoinRequestItem.DateText(info.regDate)}";
        loginDate.Text = GuildJoinRequestItem.LastSeenLine(info.attendDate);
        // The player's own row offers neither button, so one can't entrust the guild to oneself or
        // deport oneself from here.
        var isMe = info.gsn == UserDB.instance.gsn;
        entrustButton.SetActive(!isMe);
        deportationButton.SetActive(!isMe);
    }

    public void OnEntrustButton()
    {
        // The member is held in a local, so the confirmation and the reply act on the one tapped
        // even if SetInfo gives the row another meanwhile.
        if (memberInfo is not { } member)
            return;
        GuildDialogs.Confirm(
            "GUILD_MASTER_ENTRUST_MSG_1",
            () =>
                StartRoutine(
                    NetworkManager.instance.RequestEntrustGuildMaster(
                        UserDB.instance.userGuildInfo.guildSrl,
                        member.gsn,
                        (_, error) =>
                        {
                            if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
                                return;
                            // The new master is recorded locally only once the server has agreed.
                            UserDB.instance.userGuildInfo.masterGsn = member.gsn;
                            GuildDialogs.Notice(
                                "GUILD_MASTER_ENTRUST_MSG",
                                () => SceneMgr.instance.LoadLevel(SceneNames.MainMenu),
                                member.name
                            );
                        }
                    )
                ),
            member.name
        );
    }

    public void OnDeportationButton()
    {
        if (memberInfo is not { } member)
            return;
        GuildDialogs.Confirm(
            "GUILD_MASTER_DEPORTATION_MSG",
            () =>
                StartRoutine(
                    NetworkManager.instance.RequestDeportGuildMember(
                        UserDB.instance.userGuildInfo.guildSrl,
                        member.gsn,
                        (_, error) =>
                        {
                            if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
                                return;
                            // Adjusts the lobby's count by one without asking for the guild again;
                            // nothing happens if no lobby is found.
                            GuildMain.Find().OrNull()?.UpdateMemberCount(-1);
                            GuildDialogs.Notice("GUILD_DEPORT_MASTER_MSG", null, member.name);
                            // The grid view sits on the object that holds the rows, so the row
                            // finds it through its parent and has itself removed.
                            Owner.Transform.Parent?.Owner.Get<GuildMemberGridView>().OrNull()?.Destroy(this);
                        }
                    )
                ),
            member.name
        );
    }

    public void OnSiegeButton()
    {
        if (memberInfo is { } member)
            GuildSiegeScorePopupUI.Show(member.gsn);
    }
}
