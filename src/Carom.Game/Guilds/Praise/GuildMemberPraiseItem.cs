/*
 * Shows one guild member and carries out the actions on that member. SetInfo stores the member and
 * chooses the visible controls; the button handlers read the stored member and send their
 * requests. The replies update the shared UserDB totals and swap the row's own controls directly,
 * without fetching the list again. A failed reply leaves row and totals unchanged.
 */
namespace Carom.Game.Guilds;

/// <summary>A member's row: leader, power and contribution, with praise, profile and friendship; the own row shows none of these.</summary>
public sealed partial class GuildMemberPraiseItem : Behaviour
{
    public const string TemplatePath = "GuildMemberPraiseItem";

    public Label uiName = null!;
    public Label uiMasterName = null!;
    public SceneObject masterInfo = null!;
    public Label uiTeamPower = null!;
    public Label uiContributiveness = null!;
    public Picture leaderCharacter = null!;
    public SceneObject praiseButton = null!;
    public SceneObject praised = null!;
    public SceneObject visitButton = null!;
    public SceneObject addFriendButton = null!;
    public SceneObject addedFriend = null!;
    /// <summary>
    /// Null until SetInfo runs; the handlers check for that and do nothing.
    /// </summary>
    public Guild.MemberInfo? memberInfo;

    private static UserDB User => UserDB.instance;

    public void SetInfo(Guild.MemberInfo member, bool isPraised)
    {
        memberInfo = member;
        // Names are other players' words: shown as typed, never read as colour tags.
        uiName.SupportEncoding = uiMasterName.SupportEncoding = false;
        // Without loaded guild information the comparison is with null, so nobody counts as
        // master.
        var isMaster = member.gsn == User.guildInfo?.masterGsn;
        masterInfo.SetActive(isMaster);
        uiName.Owner.SetActive(!isMaster);
        (isMaster ? uiMasterName : uiName).Text = member.name;
        uiTeamPower.Text = $"{member.teamPower}";
        GuildLeaderIcon.Show(leaderCharacter, member.leaderCharacterId);
        // Total first, this week's share in brackets, grouped by thousands: 12345 and 678 show as
        // 12,345(678) in an English culture.
        uiContributiveness.Text = $"{member.contributiveness:n0}({member.weekContributiveness:n0})";
        // The player's own row gets the BG1 frame and none of the five controls. The early return
        // keeps the lines below from switching them on again.
        if (member.gsn == User.gsn)
        {
            foreach (var control in (SceneObject[])[praiseButton, visitButton, praised, addedFriend, addFriendButton])
                control.SetActive(false);
            Transform.Find("BG1")?.Owner.SetActive(true);
            return;
        }
        praised.SetActive(isPraised);
        praiseButton.SetActive(!isPraised);
        visitButton.SetActive(true);
        // State 1 shows the caption and state 2 shows neither control; any other state shows the
        // button, whose effect OnAddFriendButton decides.
        addedFriend.SetActive(member.friendState == 1);
        addFriendButton.SetActive(member.friendState is not (1 or 2));
    }

    /// <summary>
    /// Only sends the request; the row changes in OnPraiseResult, once the server has accepted.
    /// </summary>
    public void OnPraiseButton()
    {
        if (memberInfo is { } member)
            StartRoutine(
                NetworkManager.instance.RequestPraiseGuildMember(
                    User.userGuildInfo.guildSrl,
                    member.gsn,
                    OnPraiseResult
                )
            );
    }

    public void OnVisitButton()
    {
        // A member without a positive gsn has no profile to ask for, so the click is ignored.
        if (memberInfo is { gsn: > 0 } member)
            CommonTools.RequestFriendUnitInfo(member.gsn);
    }

    /// <summary>
    /// State -1 sends a friend request by name, while 0 opens the friend scene on its requests tab
    /// instead. Other states do nothing.
    /// </summary>
    public void OnAddFriendButton()
    {
        switch (memberInfo?.friendState)
        {
            case -1:
                StartRoutine(
                    NetworkManager.instance.RequestFriendRequest(User.nick, memberInfo.name, OnFriendRequestResult)
                );
                break;
            case 0:
                SceneMgr.GotoShortcut("Scene(Friend),OnRequestedTab()");
                break;
        }
    }

    private void OnPraiseResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // COST is an amount to subtract, and counts as 0 when missing. The two values below are
        // new totals that replace the old ones, each keeping its current value if the reply lacks
        // it.
        User.silver -= reply.Int("COST", 0);
        // The praiser earns guild points too, and the reply names the new total, so the lobby's shop button counts
        // up at once rather than after the next main information.
        User.guildPoint = reply.Int("GUILD_POINT", User.guildPoint);
        User.userGuildInfo.praiseCount = reply.Int("PRAISE_COUNT", User.userGuildInfo.praiseCount);
        if (Transform.Find("Effect") is { } effect)
        {
            // Both ends of the move take the effect's present X, so it rises straight up from
            // where the layout has put it; only Y is animated.
            if (effect.Owner.Get<TweenPosition>() is { } move)
                (move.from, move.to) = (
                    move.from with
                    {
                        X = effect.LocalPosition.X,
                    },
                    move.to with
                    {
                        X = effect.LocalPosition.X,
                    }
                );
            if (effect.Find("Label")?.Owner.Get<Label>() is { } label)
                label.Text = $"+{GameDB.instance.GetBalanceSettingValue("worshiping_get_guildpoint")}";
            // Switched off and on again so that the effect starts afresh even if it was still
            // active.
            effect.Owner.SetActive(false);
            effect.Owner.SetActive(true);
        }
        praised.SetActive(true);
        praiseButton.SetActive(false);
    }

    private void OnFriendRequestResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || memberInfo is not { } member)
            return;
        // An empty FRIEND means the request did not go through: a message names the member and the
        // button stays. Otherwise the caption replaces the button, but only once the message box
        // is answered.
        var friend = reply.Text("FRIEND", "");
        if (friend.Length == 0)
        {
            CommonTools.MessageBox(Localization.LocalizeFormat("RECOMMENDITEM_MSG02", member.name));
            return;
        }
        SoundManager.instance.Play("REWARD");
        CommonTools.MessageBox(
            Localization.LocalizeFormat("RECOMMENDITEM_MSG01", friend),
            _ =>
            {
                addedFriend.SetActive(true);
                addFriendButton.SetActive(false);
            }
        );
    }
}
