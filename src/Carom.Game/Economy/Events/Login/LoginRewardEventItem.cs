namespace Carom.Game.Economy;

/// <summary>One day of the login-reward event: its reward, coloured by whether it came, and stamped when it did.</summary>
public sealed partial class LoginRewardEventItem : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/Events/LoginRewardEventItem";
    private const string SparkleTemplatePath = "Prefabs/UI/FX_LoginReward_Special";
    private const float DimmedAlpha = 0.35f;
    private const float ReceivedDayAlpha = 50 / 255f;

    public Sprite bg = null!;
    public Sprite bgBottom = null!;
    public Label dayLabel = null!;

    // Departure: the stamp is the reward slot's own check over a disc that fills the slot, so it stays where the slot
    // puts it; moving it and its ground down by the ribbon's offsets would pull it off the cell. The depth is kept as
    // a template setting.
    public float completeEffectZ = -16;

    [Transient]
    public EnterRewardSlot? enterReward;

    [Transient]
    public EventRewardMgr.LoginRewardEventInfo.RewardInfo? rewardInfo;

    private static readonly Color LabelColour = Theme.LoginDayLabel;

    private static int GetDay => EventRewardMgr.loginRewardEventInfo?.getDay ?? 0;

    public void setLoginRewardEventItem(EventRewardMgr.LoginRewardEventInfo.RewardInfo info)
    {
        rewardInfo = info;
        UpdateBgColor(info.day < GetDay);
        dayLabel.Text = Localization.LocalizeFormat("LOGIN_REWARD_DAY", info.day);
        StartRoutine(CreateReward());
    }

    public void UpdateBgColor(bool isReceived)
    {
        var special = rewardInfo?.reward_grade == EventRewardMgr.LoginRewardEventInfo.RewardInfo.RewardGrade.SPECIAL;
        (bg.Color, bgBottom.Color) = (isReceived, special) switch
        {
            (true, true) => (Color.FromBytes(80, 30, 40), Color.FromBytes(65, 25, 35)),
            (true, false) => (Color.FromBytes(85, 59, 52), Color.FromBytes(70, 48, 42)),
            (false, true) => (Color.FromBytes(165, 50, 70), Color.FromBytes(125, 35, 50)),
            (false, false) => (Color.FromBytes(155, 110, 90), Color.FromBytes(112, 73, 56)),
        };
        dayLabel.Color = isReceived ? LabelColour with { A = ReceivedDayAlpha } : LabelColour;
    }

    public void PlayCompleteEffect(bool playAni, bool dark)
    {
        if (enterReward == null)
            return;
        enterReward.PlayCompleteEffect(playAni);
        if (dark)
            UpdateEnterRewardColor();
    }

    /// <summary>Dims everything of the slot but its stamp.</summary>
    public void UpdateEnterRewardColor()
    {
        foreach (var child in enterReward!.Transform.Where(child => child.Owner.Name != "GetReward"))
        foreach (var widget in child.Owner.GetAllInChildren<Widget>(includeInactive: true))
            widget.Color = widget.Color with { A = DimmedAlpha };
    }

    public IEnumerator CreateReward()
    {
        yield return null;
        var info = rewardInfo!;
        var received = info.day < GetDay;
        enterReward = CommonTools.AddChild<EnterRewardSlot>(Owner, PopupTemplates.RewardSlot);
        enterReward.Transform.LocalPosition = new(0, 15, -1);
        enterReward.UpdateRewardSlot(
            (GiftType)info.reward_type,
            info.reward_value,
            info.reward_count,
            isItemCount: true,
            isCommonAtlas: true,
            isStrength: true
        );
        if (received)
            PlayCompleteEffect(playAni: false, dark: true);
        else if (info.day == GetDay)
        {
            if (EventRewardMgr.LoginRewardEventInfo.isNewReward)
            {
                yield return WaitFor.Seconds(0.5f);
                PlayCompleteEffect(playAni: true, dark: false);
            }
            else
                PlayCompleteEffect(playAni: false, dark: false);
        }
        else if (info.reward_grade == EventRewardMgr.LoginRewardEventInfo.RewardInfo.RewardGrade.SPECIAL)
            CommonTools.AddChild(
                enterReward.Owner,
                Resources.Require<SceneObject>(SparkleTemplatePath),
                new Vector3(0, 0, -30)
            );
    }
}
