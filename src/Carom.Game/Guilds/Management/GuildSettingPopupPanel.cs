/*
 * Loads the guild's settings into a form and sends them back when the master saves. Show hooks up
 * the combo and asks for the settings; the reply fills the fields, and from then on they hold the
 * edits. Saving checks the words and the level first, then sends all the settings in one request.
 * The join type is the exception to reading the controls: it is kept in joinType, which
 * JoinTypeSelection updates from the combo's item.
 */
namespace Carom.Game.Guilds;

/// <summary>The master's settings: how members join, the level needed, the notice and its daily popup, the introduction.</summary>
public sealed partial class GuildSettingPopupPanel : SingleWindow<GuildSettingPopupPanel>
{
    public const string TemplatePath = "GuildSettingPopupPanel";
    private const float Depth = -10;
    private const string ImmediatelyItem = "RECRUIT_STATUS_ITEM_0";
    private const string AdmissionItem = "RECRUIT_STATUS_ITEM_1";
    private const string RejectItem = "RECRUIT_STATUS_ITEM_2";

    public TextInput conditionInput = null!;
    public TextInput noticeInput = null!;
    public TextInput introInput = null!;
    public UIPopupListTransModEx joinTypeCombo = null!;
    /// <summary>
    /// The value that is saved: 0 for ImmediatelyItem, 1 for AdmissionItem, 2 for RejectItem. It is
    /// 0 until a selection is handled.
    /// </summary>
    public int joinType;
    public Font uiFont = Font.Regular;
    public CheckBox noticeCheck = null!;

    public static GuildSettingPopupPanel Show(Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent, Depth);
        // Set before the request, so the handler is in place when the reply chooses an item.
        popup.joinTypeCombo.onSelectionChange = popup.JoinTypeSelection;
        popup.GetGuildConfigToServer();
        return popup;
    }

    public void GetGuildConfigToServer() =>
        StartRoutine(
            NetworkManager.instance.RequestGetGuildConifg(
                UserDB.instance.userGuildInfo.guildSrl,
                OnGetGuildConifgResult
            )
        );

    public void OnGetGuildConifgResult(JsonObject reply, string? error)
    {
        if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
            return;
        if (reply.GetValueOrDefault("GUILD_CONFIG") is not JsonObject config)
            return;
        conditionInput.text = $"{config.Int("JOIN_CONDITION")}";
        noticeInput.text = config.Text("NOTICE");
        introInput.text = config.Text("INTRO_MSG");
        noticeCheck.IsChecked = config.Bool("NOTICE_POPUP");
        // The reverse of the switch in JoinTypeSelection. Whatever is neither 0 nor 1 shows as
        // RejectItem, so both 2 and 7 would.
        joinTypeCombo.selection = config.Int("JOIN_TYPE") switch
        {
            1 => AdmissionItem,
            0 => ImmediatelyItem,
            _ => RejectItem,
        };
    }

    public void JoinTypeSelection(string? item)
    {
        // An empty selection is logged and leaves joinType as it was.
        if (string.IsNullOrEmpty(item))
        {
            CommonTools.LogError("order is null or empty.");
            return;
        }
        joinType = item switch
        {
            ImmediatelyItem => 0,
            AdmissionItem => 1,
            _ => 2,
        };
    }

    public void OnSaveSetting()
    {
        var filter = new CurseFilter(uiFont);
        // Either text failing stops the save before anything is sent, and the form stays open with
        // its edits.
        if (!Passes(filter, noticeInput.text) || !Passes(filter, introInput.text))
        {
            GuildDialogs.Notice("CREATE_GUILD_PROHIBITED_WORD");
            return;
        }
        // Blanks around the number and a leading sign are accepted, so " 15 " gives 15, while an
        // empty field or "1.5" brings the notice.
        if (!int.TryParse(conditionInput.text, System.Globalization.NumberStyles.Integer, null, out var condition))
        {
            GuildDialogs.Notice("GAMEERR_50001");
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestConfigGuild(
                UserDB.instance.userGuildInfo.guildSrl,
                joinType,
                condition,
                noticeInput.text,
                introInput.text,
                noticeCheck.IsChecked,
                OnConfigGuildResult
            )
        );
    }

    public void OnConfigGuildResult(JsonObject reply, string? error)
    {
        if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
            return;
        // The panel closes from the notice's callback; after an error it stays open, and the edits
        // with it.
        GuildDialogs.Notice("GUILD_SAVE_CONFIG_MSG", Close);
    }

    /// <summary>Shows the notice that the lobby last fetched, not the one being edited.</summary>
    public void OnNoticeDetailButton() => GuildDialogs.Show(UserDB.instance.guildInfo?.notice ?? "");

    /// <summary>
    /// An empty notice or introduction is allowed and never reaches the filter.
    /// </summary>
    private static bool Passes(CurseFilter filter, string text) => text.Length == 0 || filter.FilterCurse(text);
}
