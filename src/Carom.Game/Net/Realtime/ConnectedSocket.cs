namespace Carom.Game.Net;

/// <summary>
/// Owns the chat, guild and multiplayer channels, keeps them connected, and routes their packets to the handlers that
/// features register by packet type.
/// </summary>
public sealed partial class ConnectedSocket : Behaviour
{
    public const string openEvent = "__OPENED__";
    public const string closeEvent = "__CLOSED__";
    public const string disconnect = "__DISCONNECT__";
    public const string authFail = "__AUTHFAIL__";

    private static ConnectedSocket? _instance;

    private readonly Dictionary<string, List<Action<Packet>>> handlers = [];
    private SingleSocket ssChat = null!;
    private SingleSocket ssGuild = null!;
    private BattleSocket ssMulti = null!;

    /// <summary>The names are what packets carry under "type".</summary>
    public enum ServerType
    {
        chat = 1,
        guild,
        multiPlay,
    }

    public static bool HasInstance => _instance != null;

    public static ConnectedSocket UniqueInstance
    {
        get
        {
            if (_instance == null)
            {
                var owner = new SceneObject("@" + nameof(ConnectedSocket));
                owner.Persist();
                _instance = owner.Add<ConnectedSocket>();
            }
            return _instance;
        }
    }

    /// <summary>Whether the hub has been made, for code that must not make it while tearing down.</summary>
    public static bool Exists => _instance != null;

    public static new void Destroy()
    {
        if (_instance == null)
            return;
        _instance.CloseWebSocketClient();
        _instance.Owner.Destroy();
        _instance = null;
    }

    /// <summary>Does nothing: callers use it to make sure that the owner exists.</summary>
    public void CreateInstance() { }

    public void On(string ev, Action<Packet> callback)
    {
        handlers.TryAdd(ev, []);
        handlers[ev].Add(callback);
    }

    public void Off(string ev, Action<Packet> callback)
    {
        if (handlers.TryGetValue(ev, out var list) && list.Remove(callback) && list.Count == 0)
            handlers.Remove(ev);
    }

    /// <summary>Registers a listener's routes, each a message type and the handler that takes it.</summary>
    public void On(IEnumerable<(string Type, Action<Packet> Handler)> routes)
    {
        foreach (var (type, handler) in routes)
            On(type, handler);
    }

    public void Off(IEnumerable<(string Type, Action<Packet> Handler)> routes)
    {
        foreach (var (type, handler) in routes)
            Off(type, handler);
    }

    /// <summary>Delivers to the handlers registered at this moment. One that fails does not stop the others.</summary>
    public void EmitEvent(Packet iPacket)
    {
        var type = iPacket.GetPacketType();
        if (!handlers.TryGetValue(type, out var list))
        {
            CommonTools.Log("OnMessage unknown type " + type);
            return;
        }

        foreach (var handler in list.ToArray())
        {
            if (iPacket["ERROR"].Text is { Length: > 0 } code)
                CommonTools.LogError("Error Message : " + code);
            try
            {
                handler(iPacket);
            }
            catch (Exception error)
            {
                Log.Error($"OnMessage Error : {error.Message}\n stack:\n{error.StackTrace}");
            }
        }
    }

    public bool SendPacket(ServerType eType, Packet outPacket)
    {
        var channel = Channel(eType);
        if (channel == null)
            return false;
        channel.SendPacket(outPacket);
        return true;
    }

    /// <summary>Has the packet dispatched as if the channel had received it.</summary>
    public void Transmit(ServerType serverType, Packet packet)
    {
        var channel = Channel(serverType);
        if (channel == null)
            CommonTools.LogError("[Error] Transmit >> unknown serverType : " + serverType);
        else
            channel.Transmit(packet);
    }

    internal SingleSocket? Channel(ServerType type) =>
        type switch
        {
            ServerType.chat => ssChat,
            ServerType.guild => ssGuild,
            ServerType.multiPlay => ssMulti,
            _ => null,
        };

    protected override void OnWake()
    {
        ssChat = Owner.Add<SingleSocket>();
        ssGuild = Owner.Add<SingleSocket>();
        ssMulti = Owner.Add<BattleSocket>();
    }

    protected override void OnStarted()
    {
        On(closeEvent, OnClose);
        On(authFail, OnAuthFail);
        On("resRoomDestroyed", onResRoomDestroyed);
        On("resSetUserStatus", OnSetStatus);
        if (
            GameDB.HasInstance
            && GameDB.instance.GetBalanceSettingValue("socket_process_n_second") is > 0 and var seconds
        )
            nSecond = seconds;
    }

    protected override void OnTeardown() => handlers.Clear();

    private static ServerType? ChannelOf(Packet control) =>
        Enum.TryParse<ServerType>(control["type"].Text, out var type) ? type : null;

    private void OnAuthFail(Packet packet)
    {
        var type = ChannelOf(packet);
        CommonTools.LogError($"The {type} server refused the sign-in.");
        if (type == ServerType.chat)
            CloseChatServer();
        else if (type == ServerType.guild)
            CloseGuildChatServer();
        else if (type == ServerType.multiPlay)
            MultiplayOut();
    }

    /// <summary>Registered only so that the answer is not logged as unknown.</summary>
    private void OnSetStatus(Packet packet) { }
}
