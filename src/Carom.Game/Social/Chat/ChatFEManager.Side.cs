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

    /// <summary>Slides the side list in from off screen to <see cref="dummySide"/>, and back out.</summary>
    private TweenPosition sideTween = null!;

    /// <summary>Marks where the side list stands when it is in.</summary>
    private SceneObject dummySide = null!;

    private const float SideSlideSeconds = 0.5f;
    private const float SideSlideDistance = 60;
    private static readonly Vector3 SideParked = new(-4000, 0, 0);

    /// <summary>
    /// The shown list stands in front of the lines that it covers, whose underlines stand 3 in front of their words;
    /// at the lines' own depth they were painted over it.
    /// </summary>
    private const float SideDepth = -10;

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
        OpenSide(INIT_SIDE_CHANNEL_INPUT_BOX, showsEnter: true);
    }

    /// <summary>Slides the side list out; once it is out, it closes.</summary>
    public void OnClickSidePopupClose()
    {
        if (!objSideMenu.ActiveSelf)
            return;
        sideTween.OnFinished = _ => OnCloseSidePopup();
        sideTween.Play(false);
    }

    public void OnCloseSidePopup()
    {
        sideTween.OnFinished = null;
        ParkSidePopup();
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
        OpenSide(INIT_SIDE_WHISPER_INPUT_BOX, showsEnter: false);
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

    private void ParkSidePopup()
    {
        objSideMenu.Transform.LocalPosition = SideParked;
        objSideMenu.SetActive(false);
    }

    private void OpenSide(string prompt, bool showsEnter)
    {
        inputSide.defaultText = prompt;
        inputSide.text = "";
        // The window stands in the middle of the screen, so the list glides in from just beside its place rather than
        // from where it is parked.
        objSideMenu.Transform.LocalPosition = dummySide.Transform.LocalPosition - new Vector3(SideSlideDistance, 0, 0);
        objSideMenu.SetActive(true);
        sideTween = TweenPosition.Begin(objSideMenu, SideSlideSeconds, dummySide.Transform.LocalPosition);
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
