namespace Carom.Game.Guilds;

/// <summary>The hunting-point rewards of the guild dungeon with the points each needs.</summary>
public sealed partial class GuildDungeonRewardPanel : SingleWindow<GuildDungeonRewardPanel>
{
    public const string TemplatePath = "GuildDungeonRewardPanel";
    private const float Lift = 40;

    public GuildDungeonRewardGridView gridView = null!;

    public static GuildDungeonRewardPanel Show(Transform? parent = null)
    {
        var panel = OpenInFront(TemplatePath, parent, Lift);
        panel.UpdateReward();
        return panel;
    }

    public void UpdateReward()
    {
        foreach (var reward in GameDB.instance.GetGuildHuntingPointRewardList())
            gridView.addGridItem(reward);
        gridView.Relayout();
    }
}

/// <summary>A hunting-point reward: the points it needs, the reward and its name.</summary>
public sealed partial class GuildDungeonRewardItem : Behaviour
{
    public const string TemplatePath = "GuildDungeonRewardItem";

    public Label pointLabel = null!;
    public Label nameLabel = null!;
    public EnterRewardSlot rewardSlot = null!;

    public void SetInfo(GameDB.GuildHuntingPointReward reward)
    {
        pointLabel.Text = Localization.LocalizeFormat("GUILD_DUNGEON_POINTS", reward.condition_point);
        rewardSlot.UpdateRewardSlot((GiftType)reward.reward_type, reward.reward_value, 1);
        nameLabel.Text = RewardHelp.GetRewardText((GiftType)reward.reward_type, reward.reward_value);
    }
}

/// <summary>One reward shown on its own, which calls back once when it closes.</summary>
public sealed partial class GuildDungeonRewardPopupUI : SingleWindow<GuildDungeonRewardPopupUI>
{
    public const string TemplatePath = "GuildDungeonRewardPopupUI";
    private const float Lift = 50;

    public delegate void OkClickDelegate();

    public OkClickDelegate? mOkDelegate;
    public EnterRewardSlot rewardSlot = null!;
    private Label desc = null!;
    private Localize title = null!;

    public static GuildDungeonRewardPopupUI Show(
        GiftType rewardType,
        int rewardValue,
        OkClickDelegate? onOk,
        Transform? parent = null
    )
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        popup.mOkDelegate = onOk;
        popup.SetInfo(rewardType, rewardValue);
        return popup;
    }

    public void SetInfo(GiftType rewardType, int rewardValue) =>
        rewardSlot.UpdateRewardSlot(rewardType, rewardValue, 1);

    /// <summary>Names the reward in the ribbon: the same popup shows the hunting rewards as well as the season's.</summary>
    public void SetTitle(string textKey)
    {
        title.key = textKey;
        title.Apply();
    }

    /// <summary>Says what the reward is for under it, as the season's reward tells the guild's place.</summary>
    public void SetDesc(string text)
    {
        desc.Text = text;
        desc.Owner.SetActive(text.Length > 0);
    }

    /// <summary>Calls the OK callback once, which may open the next popup, then removes this one.</summary>
    public override void OnClose()
    {
        if (mOkDelegate is { } onOk)
        {
            mOkDelegate = null;
            onOk();
        }
        base.OnClose();
    }
}
