namespace Carom.Game.Social;

public sealed partial class ChatFEManager
{
    private SceneObject objSideMenu = null!;
    private Grid gridSide = null!;
    private ScrollView sideScroll = null!;
    private UIInputEx inputSide = null!;
    private SceneObject channelEnterBtn = null!;
    private ChatSearchItem search = null!;
    private SceneObject btnFunc = null!;
    private Label labelBtn = null!;

    /// <summary>The kinds of row in the side list.</summary>
    public enum CHAT_SIDE_TYPE
    {
        CHANNEL,
        WHISPER,
    }

    /// <summary>Opens the side list with a row for each channel, marking the one the player is in.</summary>
    public void OnChannelPopup(Dictionary<int, bool> channels)
    {
        ClearSideRows();
        foreach (var (number, enabled) in channels)
            AddSideRow($"Channel{number}").Init(CHAT_SIDE_TYPE.CHANNEL, number, enabled, number == selectedChannelNum);
        search.addSearchData([.. channels.Keys.Select(ChannelTitle)], SideRows());
        OpenSide(Localization.Localize("CHAT_SIDE_INPUT_BOX_CHANNEL_MSG"), showsEnter: true);
    }

    public void OnClickSidePopupClose()
    {
        if (objSideMenu.ActiveSelf)
            OnCloseSidePopup();
    }

    public void OnCloseSidePopup()
    {
        objSideMenu.SetActive(false);
        ClearSideRows();
        SetBtnFunc();
    }

    internal void SetSideChannel(int channel) => search.SetChannelSelect(channel);

    internal static string ChannelTitle(int channel) => Localization.LocalizeFormat("CHATTING_POPUP_CHANNEL", channel);

    /// <summary>The side button asks for channels on every list but the whispers', where it lists the friends.</summary>
    private void SetBtnFunc()
    {
        CommonTools.SetFixedText(
            labelBtn,
            Localization.Localize(
                LastSelectChatType == CHAT_TYPE.WHISPER ? "CHAT_BUTTON_POPUP_WHISPER" : "CHAT_BUTTON_POPUP_CHANNEL"
            )
        );
        inputSide.text = "";
    }

    private void OnSideButton()
    {
        if (LastSelectChatType == CHAT_TYPE.WHISPER)
            OnWhisperPopup();
        else
            OnReqChannel();
    }

    private void OnReqChannel()
    {
        if (objSideMenu.ActiveSelf)
            OnClickSidePopupClose();
        else
            Manager.ReqThemeChannelList();
    }

    /// <summary>Lists the friends to whisper to.</summary>
    private void OnWhisperPopup()
    {
        if (objSideMenu.ActiveSelf)
        {
            OnClickSidePopupClose();
            return;
        }
        ClearSideRows();
        var names = UserDB.instance.friendList.Values.Select(friend => friend.name).ToList();
        foreach (var name in names)
            AddSideRow($"Whisper{names.IndexOf(name)}").Init(CHAT_SIDE_TYPE.WHISPER, name, name == whisperTargetUser);
        search.addSearchData(names, SideRows());
        OpenSide(Localization.Localize("CHAT_SIDE_INPUT_BOX_WHISPER_MSG"), showsEnter: false);
    }

    /// <summary>A channel number typed into the side list: from 1 to the highest channel that is open.</summary>
    private void SubmitChangeChannel()
    {
        if (LastSelectChatType == CHAT_TYPE.WHISPER || inputSide.text.Length == 0)
            return;
        var highest = GameDB.instance.GetBalanceSettingValue("max_enable_channel");
        if (!int.TryParse(inputSide.text, out var channel) || channel < 1 || channel > highest)
        {
            CommonTools.MessageBox(Localization.Localize("CHAT_INVALID_CHANNEL_NUMBER"));
            return;
        }
        ConnectedSocket.UniqueInstance.ChangeChannel($"{channel}");
    }

    private void OpenSide(string prompt, bool showsEnter)
    {
        inputSide.defaultText = prompt;
        inputSide.text = "";
        objSideMenu.SetActive(true);
        gridSide.Reposition();
        sideScroll.InvalidateBounds();
        sideScroll.SetDragAmount(0, 0, false);
        channelEnterBtn.SetActive(showsEnter);
    }

    private ChatSidePopupItem AddSideRow(string name)
    {
        var row = CommonTools.AddChild<ChatSidePopupItem>(gridSide.Owner, ChatSidePopupItem.TemplatePath);
        row.Owner.Name = name;
        return row;
    }

    private List<ChatSidePopupItem> SideRows() => [.. gridSide.Owner.GetAllInChildren<ChatSidePopupItem>()];

    private void ClearSideRows() => CommonTools.DestroyChildObj(gridSide.Transform);
}
