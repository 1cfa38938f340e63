using System.Globalization;

namespace Carom.Game.Economy;

/// <summary>One free reward of the lobby: what it is, when it comes again, and its receive button.</summary>
public sealed partial class MainmenuRewardSlot : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/MainmenuRewardSlot";
    private const string CrystalEffectPath = "Prefabs/UI/MainMenu/CrystalGotoTopPanelPrefab";
    private const string NoVipColumn = "x";
    private const int FullRefill = -1;
    private const float TitleShift = 37;
    private static readonly Color PlainTitle = Theme.PlainRewardTitle;
    private static readonly Vector2 ToastOffset = new(120, 30);

    // The VIP levels' counts that a free reward may name, by their column.
    private static readonly Dictionary<string, Func<GameDB.VipLevelInfo, int>> VipCounts = new()
    {
        ["reward_quickbattle_ticket"] = level => level.reward_quickbattle_ticket,
        ["reward_quickbattle_crystal"] = level => level.reward_quickbattle_crystal,
        ["reward_resurrection"] = level => level.reward_resurrection,
        ["reward_pvp_shield"] = level => level.reward_pvp_shield,
        ["reward_dungeon_reset"] = level => level.reward_dungeon_reset,
        ["reward_buy_silver"] = level => level.reward_buy_silver,
        ["reward_buy_ap"] = level => level.reward_buy_ap,
    };

    public Label title = null!;
    public Label desc = null!;
    public ImageButton rcvBtn = null!;
    public EnterRewardSlot enterRewardSlot = null!;
    public SceneObject vipIcon = null!;
    public Sprite bgTitle = null!;

    [Transient]
    public GameDB.FreeRewardInfo info = null!;

    [Transient]
    public GameDB.VipLevelInfo? vipInfo;

    [Transient]
    public Action? reqRewardAllEndAction;

    private static UserDB User => UserDB.instance;

    private bool FromVip => info is { vip: 1, vip_reward_count_column: not NoVipColumn };

    /// <summary>How many of a reward the player's VIP level gives, where its count comes from the level; 0 with VIP off.</summary>
    internal static int VipCountOf(GameDB.FreeRewardInfo reward) =>
        GameDB.instance.vipEnabled
        && GameDB.instance.GetVipLevelInfoByLevel(User.vipLevel) is { } level
        && VipCounts.TryGetValue(reward.vip_reward_count_column, out var count)
            ? count(level)
            : 0;

    private bool IsFullAp => info.rewardType == (int)GiftType.AP_RECOVERY && User.ap >= User.maxAp;

    private int VipCount =>
        vipInfo is not null && VipCounts.TryGetValue(info.vip_reward_count_column, out var count) ? count(vipInfo) : 0;

    public void Initialize(GameDB.FreeRewardInfo reward)
    {
        info = reward;
        vipInfo = GameDB.instance.GetVipLevelInfoByLevel(User.vipLevel);
        title.Text = info.title;
        if (info.vip < 0 || !GameDB.instance.vipEnabled)
        {
            vipIcon.SetActive(false);
            title.Transform.LocalPosition -= new Vector3(TitleShift, 0, 0);
            bgTitle.Color = PlainTitle;
        }
        UpdateVipRewardCount();
        var (value, count) = (info.rewardValue, info.rewardCount);
        // A level that gives none of it shows what the level named in the guide gives, where a slot of 0 read as a
        // reward of nothing.
        if (IsZeroCountReward())
            (value, count) = FreeRewardRules.VipCountIsAmount((GiftType)info.rewardType)
                ? (GuideCount, count)
                : (value, GuideCount);
        enterRewardSlot.UpdateRewardSlot(
            (GiftType)info.rewardType,
            value,
            count,
            isItemCount: true,
            isCommonAtlas: true,
            isStrength: true
        );
        InitDesc();
        StartRoutine(RefreshUsingFreeRewardInfo());
    }

    /// <summary>A count from the VIP level goes into the shared record: an amount for currencies, else a count.</summary>
    public void UpdateVipRewardCount()
    {
        if (!FromVip || vipInfo is null)
            return;
        if (FreeRewardRules.VipCountIsAmount((GiftType)info.rewardType))
            info.rewardValue = VipCount;
        else
            info.rewardCount = VipCount;
    }

    /// <summary>The count of the first VIP level that the guide of a zero count names; 0 when there is none.</summary>
    private int GuideCount =>
        GameDB.instance.GetVipLevelInfoByLevel(VipRequisiteLevel.reward_quickbattle_ticket()) is { } level
        && VipCounts.TryGetValue(info.vip_reward_count_column, out var count)
            ? count(level)
            : 0;

    public bool IsZeroCountReward() => FromVip && (vipInfo is null || VipCount == 0);

    public void InitDesc()
    {
        if (IsZeroCountReward())
        {
            var level = VipRequisiteLevel.reward_quickbattle_ticket();
            desc.Text =
                Localization.LocalizeFormat("VIP_REWARD_GUIDE", CommonTools.GetVipLevelName(level))
                + "\n\n"
                + CommonTools.redColorStr
                + "("
                // The count is the guide's level's, as in the slot: the player's own is 0.
                + string.Format(CultureInfo.InvariantCulture, info.desc, GuideCount)
                + ")[-]";
            return;
        }
        if (info.timeType == GameDB.FreeRewardInfo.AfterWait)
        {
            // A reward that can be taken now says so, where a countdown of zeros would read as a wait.
            var when = CanGetMainmenuReward()
                ? Localization.Localize("FREE_REWARD_READY")
                : Localization.LocalizeFormat("FREE_REWARD_NEXT_IN", Countdown(NextTime() - TimeTool.ServerNow));
            desc.Text = string.Format(CultureInfo.InvariantCulture, info.desc, when);
            return;
        }
        desc.Text = info.desc.Contains("{0}")
            ? string.Format(CultureInfo.InvariantCulture, info.desc, VipCount)
            : info.desc;
    }

    private DateTime LastTime => User.userMainMenuRewardInfos.GetValueOrDefault(info.id, DateTime.MinValue);

    private DateTime NextTime() => LastTime == DateTime.MinValue ? DateTime.MinValue : LastTime.AddMinutes(info.period);

    /// <summary>Hours, minutes and seconds; the hours take as many digits as they need.</summary>
    public static string Countdown(TimeSpan left) => Core.Countdown.Clock(left);

    public bool CanGetMainmenuReward()
    {
        if (IsZeroCountReward())
            return false;
        var (now, last) = (TimeTool.ServerNow, LastTime);
        return info.timeType switch
        {
            GameDB.FreeRewardInfo.AfterWait => (now - last).TotalSeconds > info.period * 60.0,
            GameDB.FreeRewardInfo.InPeriods => info.eventList.Exists(period =>
                period.begin <= now && now < period.end && (last < period.begin || last >= period.end)
            ),
            _ => false,
        };
    }

    public void SetEnableRcvBtn(bool enable) => rcvBtn.OrNull()?.IsEnabled = enable;

    public bool EnableRcvBtn() => rcvBtn != null && rcvBtn.IsEnabled;

    public bool Receivable() =>
        EnableRcvBtn()
        && !(info is { rewardType: (int)GiftType.AP_RECOVERY, rewardValue: FullRefill } && User.ap >= User.maxAp);

    public IEnumerator RefreshUsingFreeRewardInfo()
    {
        while (true)
        {
            SetEnableRcvBtn(CanGetMainmenuReward());
            InitDesc();
            yield return WaitFor.Seconds(1);
        }
    }

    protected override void OnTeardown() => reqRewardAllEndAction = null;
}
