/*
 * Shows one reward row and decides whether it can be claimed, from the player's level, the claim
 * record and the state of the paid track. The banner calls InitItem once the row is created and
 * UpdateItem when claim records change; both end in RefreshItem, which derives the whole look from
 * the stored reward and record. A tap goes back to the banner, which sends the request, and the
 * reply returns to the row through UpdateItem. The templates of the row and of the arrow between
 * rows are built here too.
 */
using Track = Carom.Game.Economy.EventRewardMgr.AccountLvUpEventInfo.eRewardCategory;

namespace Carom.Game.Economy;

/// <summary>One level of a track of the level-up event: its reward, and a receive button once the level is reached.</summary>
public sealed class AccountLvUpEventRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/AccountLvUpEventRewardItem";
    /// <summary>
    /// Width and Height are also the cell size of the banner's row and arrow grids, and Width sets
    /// how wide each track's list is, so a change here moves the whole banner.
    /// </summary>
    public const float Width = 340;
    public const float Height = 104;

    private static readonly Color PaidCondition = Theme.PaidCondition;
    private static readonly Color FreeCondition = Theme.FreeCondition;
    private static readonly Color TakenButton = Theme.TakenButton;

    // Right of the level tag, so that the tag does not lie over the slot's top left corner.
    private static readonly Vector3 SlotPlace = new(-36, 0, -1);

    public SceneObject goRewardRcvBtn = null!;
    public SceneObject goAlarm = null!;
    public Label labelAchievment = null!;
    public SceneObject goComplete = null!;
    public Label labelLevel = null!;

    [Transient]
    public AccountLvUpEventBanner? banner;

    [Transient]
    public EventRewardMgr.AccountLvUpEventInfo.AccountLvUpRewardInfo? rewardInfo;

    /// <summary>
    /// Null means that the reward has not been taken; the record's presence alone marks it as
    /// taken.
    /// </summary>
    [Transient]
    public EventRewardMgr.AccountLvUpEventInfo.UserAccountLvUpInfo? userInfo;

    [Transient]
    public EnterRewardSlot? rewardSlot;

    public void InitItem(
        AccountLvUpEventBanner owner,
        EventRewardMgr.AccountLvUpEventInfo.AccountLvUpRewardInfo reward,
        EventRewardMgr.AccountLvUpEventInfo.UserAccountLvUpInfo? taken
    )
    {
        (banner, rewardInfo, userInfo) = (owner, reward, taken);
        // Drops the slot of an earlier call, so that a row set up again does not stack two
        // rewards.
        rewardSlot.OrNull()?.Owner.Destroy();
        rewardSlot = EventBannerKit.AddRewardSlot(
            Owner,
            reward.rewardType,
            reward.rewardValue,
            reward.rewardCount,
            copyTransform: false
        );
        rewardSlot.Transform.LocalPosition = SlotPlace;
        // GetOrAdd keeps the slot to one forwarder if it already carries one.
        rewardSlot.Owner.GetOrAdd<DragForwarder>();
        labelLevel.Text = Localization.LocalizeFormat("LEVEL_UP_EVENT_ROW_LEVEL", reward.accountLevel);
        RefreshItem();
    }

    /// <summary>
    /// The level bound is inclusive: at level 10 an untaken free reward for level 10 can be
    /// claimed, while a paid one for the same level also needs the paid track open.
    /// </summary>
    public bool CanGetReward() =>
        rewardInfo is { } reward
        && UserDB.instance.level >= reward.accountLevel
        && userInfo is null
        && IsActiveRewardInfo();

    public bool IsCompleted() => userInfo is not null;

    public void UpdateItem(EventRewardMgr.AccountLvUpEventInfo.UserAccountLvUpInfo? taken)
    {
        userInfo = taken;
        RefreshItem();
    }

    /// <summary>
    /// Below the level the condition text takes the button's place; from that level on the button
    /// shows, even on a paid row whose track is closed. A tap there makes the banner explain that
    /// the track has not been bought.
    /// </summary>
    public void RefreshItem()
    {
        if (rewardInfo is not { } reward)
            return;
        var below = UserDB.instance.level < reward.accountLevel;
        goRewardRcvBtn.SetActive(!below);
        labelAchievment.Owner.SetActive(below);
        if (below)
        {
            labelAchievment.Text = Localization.LocalizeFormat("AP_EVENT_ACHIEVEMENT_CONDITION", reward.accountLevel);
            labelAchievment.Color = reward.rewardCategory == (int)Track.Paid ? PaidCondition : FreeCondition;
        }
        SetComplete(userInfo is not null);
        SetAlarm();
    }

    /// <summary>
    /// A taken row keeps its button, tinted and without its text, beneath the "received" pill. Both
    /// directions are set, so a row can also go back to untaken.
    /// </summary>
    public void SetComplete(bool complete)
    {
        goComplete.SetActive(complete);
        // Inactive children are searched as well, because RefreshItem may just have hidden the
        // button.
        goRewardRcvBtn
            .GetInChildren<Sprite>(includeInactive: true)
            .OrNull()
            ?.Color = complete ? TakenButton : Color.White;
        goRewardRcvBtn.GetInChildren<Label>(includeInactive: true).OrNull()?.Owner.SetActive(!complete);
    }

    /// <summary>
    /// Follows CanGetReward rather than the button, so a reached row of a closed paid track shows
    /// its button without the dot.
    /// </summary>
    public void SetAlarm() => goAlarm.SetActive(CanGetReward());

    public bool IsActiveRewardInfo() =>
        rewardInfo is { } reward
        && (reward.rewardCategory == (int)Track.Free || EventRewardMgr.AccountLvUpEventInfo.IsPaidTrackOpen);

    /// <summary>
    /// Category and level together tell the server which reward is meant; the row changes nothing
    /// itself and waits for the banner's refresh.
    /// </summary>
    public void OnClickGetReward()
    {
        if (banner != null && rewardInfo is { } reward)
            banner.GetAccountLvUpReward(reward.rewardCategory, reward.accountLevel);
    }

    /// <summary>
    /// The back is 6 units lower than the row's 104, which leaves a thin gap between neighbours.
    /// The button, condition text and pill share one group, as RefreshItem and SetComplete choose
    /// which of them show.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AccountLvUpEventRewardItem();
        return Group(
                "AccountLvUpEventRewardItem",
                Image("Back", "frame_card").Size(Width, Height - 6),
                Pill("Level", Amount("Label", out view.labelLevel).Look(Theme.TagText).Width(52).Align(Pivot.Center))
                    .At(-128, 0)
                    .Front(3),
                Group(
                        "Right",
                        PrimaryButton("ReceiveBtn", Text("EVENT_RECEIVE"), view, nameof(OnClickGetReward))
                            .Small()
                            .Out(out view.goRewardRcvBtn),
                        Caption("Condition", out view.labelAchievment).Lines(2).Width(150),
                        Pill(
                                "Complete",
                                Icon("icon_check", Theme.SmallIcon).Tint(Theme.Good),
                                Caption("Label", Text("EVENT_RECEIVED"))
                            )
                            .Front(2)
                            .Hidden()
                            .Out(out view.goComplete),
                        AlarmDot("Alarm").Pin(Pivot.TopRight, 0, 0).Out(out view.goAlarm)
                    )
                    .Size(160, 70)
                    .At(80, 0)
            )
            .Size(Width, Height)
            .With<DragForwarder>()
            .With(view)
            .Build();
    }

    /// <summary>
    /// The arrow's cell is as large as a row, so its grid lines up with the rows; the icon sits at
    /// (-136, -52), on the cell's lower edge, where one row meets the next.
    /// </summary>
    [Template(AccountLvUpEventBanner.ArrowTemplate)]
    private static SceneObject ArrowLayout() =>
        Group("AccountLvUpEventArrow", Icon("arrow_down", 24).Tint(Theme.Gold).At(-Width / 2 + 34, -Height / 2))
            .Size(Width, Height)
            .Build();
}
