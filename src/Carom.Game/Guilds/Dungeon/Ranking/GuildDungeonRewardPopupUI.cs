namespace Carom.Game.Guilds;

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
