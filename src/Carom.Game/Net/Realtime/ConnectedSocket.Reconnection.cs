namespace Carom.Game.Net;

public partial class ConnectedSocket
{
    /// <summary>The length in seconds of the time slots, in each of which the channels are checked once.</summary>
    private int nSecond = 5;

    private int lastUpdateNSecond = -1;

    private static bool IsInCharacterSelect => SceneMgr.CurrentLevelName == SceneNames.MultiCharacterSelect;

    public bool NeedReconnect(ServerType eType) =>
        eType switch
        {
            ServerType.chat => ssChat.NeedReconnect(),
            ServerType.guild => UserDB.instance.userGuildInfo is { guildSrl: > 0 } && ssGuild.NeedReconnect(),
            ServerType.multiPlay => nowMultiPlaying && ssMulti.NeedReconnect(),
            _ => false,
        };

    /// <summary>True once the channel's server has accepted its sign-in; a room's sign-in needs the chat's first.</summary>
    public bool IsSignedIn(ServerType type) => Channel(type).OrNull()?.IsSignedIn ?? false;

    /// <summary>Restarts each channel that is wanted and dead. This is also what first starts chat after login.</summary>
    public void CheckReconnect()
    {
        if (NeedRestart(ServerType.chat))
        {
            ssChat.Close();
            StartChat();
        }
        if (UserDB.instance.IsJoinGuild() && NeedRestart(ServerType.guild))
        {
            ssGuild.Close();
            StartGuildChat();
        }
        if (NeedRestart(ServerType.multiPlay))
            RestartMulti();
    }

    /// <summary>A channel that is wanted and dead, and not one that is still connecting.</summary>
    private bool NeedRestart(ServerType type) => NeedReconnect(type) && Channel(type).OrNull()?.NeedRestart() == true;

    public void OnDelayedPing(ServerType type)
    {
        switch (type)
        {
            case ServerType.chat:
                StartChat();
                break;
            case ServerType.guild:
                StartGuildChat();
                break;
            case ServerType.multiPlay when IsInCharacterSelect:
                var text = Localization.Localize("MULTICHARCTER_SELECT_NETWORK_DISCONNECTED");
                CommonTools.MessageBox(text, callback: _ => GotoEventMenu(push: false));
                break;
            case ServerType.multiPlay:
                ReconnectMulti();
                break;
            default:
                CommonTools.Log("[OnDelayedPing] undefined server Type : " + type);
                break;
        }
    }

    public void CloseWebSocketClient()
    {
        ssChat.Close();
        ssGuild.Close();
        ssMulti.Close();
    }

    protected override void OnFrame()
    {
        if (SceneMgr.CurrentLevelName is SceneNames.Init or SceneNames.Init_JAPAN or SceneNames.EventNotice)
            return;
        var slot = Time.DeviceUtcNow.Second / nSecond;
        if (slot == lastUpdateNSecond)
            return;
        lastUpdateNSecond = slot;
        CheckReconnect();
    }

    protected override void OnPause(bool paused)
    {
        CommonTools.Log($"Application paused: {paused}");
        InactiveNetworkLock();
        if (!paused)
        {
            CheckReconnect();
            return;
        }

        CloseChatServer();
        CloseGuildChatServer();
        if (!IsInCharacterSelect)
            CloseMultiServer();
    }

    protected override void OnQuit() => CloseWebSocketClient();
}
