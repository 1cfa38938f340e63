/*
 * Tells the player the guild's final place, the points earned and a reward, then hands control
 * back to the caller. Show opens the window, fills it through SetInfo and stores the callback,
 * which OnClose runs.
 */
namespace Carom.Game.Guilds;

/// <summary>What the guild's place in the closed season paid, shown once on entering the guild.</summary>
public sealed partial class GuildRankingRewardPopupUI : SingleWindow<GuildRankingRewardPopupUI>
{
    public const string TemplatePath = "GuildRankingRewardPopupUI";
    private const float Depth = -50;

    public delegate void CloseGuildRankingRewardPopupUIDelegate();

    public Label rankLabel = null!;
    public Label expLabel = null!;
    public ResizeByLabel guildPtsBG = null!;
    public EnterRewardSlot reward_0 = null!;
    public EnterRewardSlot reward_1 = null!;

    /// <summary>
    /// Static, so the class holds one callback at a time and a later Show replaces one that has not
    /// run.
    /// </summary>
    private static CloseGuildRankingRewardPopupUIDelegate? _closeDelegate;

    public static GuildRankingRewardPopupUI Show(
        int rank,
        int exp,
        int type0,
        int value0,
        int type1,
        int value1,
        CloseGuildRankingRewardPopupUIDelegate? onClose,
        Transform? parent = null
    )
    {
        var popup = Open(TemplatePath, parent);
        // Changes the depth alone; X and Y stay as opened.
        popup.Transform.LocalPosition = popup.Transform.LocalPosition with { Z = Depth };
        popup.SetInfo(rank, exp, type0, value0, type1, value1);
        popup.SetCloseDelegate(onClose);
        return popup;
    }

    public void SetInfo(int rank, int exp, int type0, int value0, int type1, int value1)
    {
        // The guild's name is a player's words: shown as typed, never read as colour tags.
        rankLabel.SupportEncoding = false;
        rankLabel.Text = Localization.LocalizeFormat(
            "GUILD_RANKING_REWARD_MSG_2",
            UserDB.instance.guildInfo?.name ?? "",
            rank
        );
        expLabel.Text = $"[462D23]{Localization.Localize("GUILD_RANK_REWARD_EXP_MSG")}:[-]  {exp:N0}";
        // Must follow the text above, since the background's width is taken from that label.
        guildPtsBG.ReszieObject();
        reward_1.UpdateRewardSlot((GiftType)type1, value1, 1);
    }

    public void SetCloseDelegate(CloseGuildRankingRewardPopupUIDelegate? onClose) => _closeDelegate = onClose;

    public override void OnClose()
    {
        // Taken and cleared before closing, so that a second OnClose cannot run it again and a
        // callback that shows the popup anew keeps the delegate it sets.
        var onClose = _closeDelegate;
        _closeDelegate = null;
        base.OnClose();
        onClose?.Invoke();
    }
}
