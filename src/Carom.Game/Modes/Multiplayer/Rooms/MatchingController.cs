using MongoDB.Bson;

namespace Carom.Game.Modes;

/// <summary>
/// The matching lobby of a dungeon screen: lists, creates, joins and quick-joins rooms over the chat channel, and hands
/// every join to the multiplayer channel, whose opening leads to the room.
/// </summary>
public partial class MatchingController : Behaviour
{
    private const float NextCandidateDelay = 0.1f;
    private const int QuickJoinHighestStatus = 10;

    /// <summary>The room server's refusals of a listed room that is gone, has filled or has set off since the list came.</summary>
    private static readonly int[] StaleRoomRefusals = [90950, 90951, 90953];

    public bool waiting;
    public int applyingRoundID;

    /// <summary>The screen served; the scene sets one of the two.</summary>
    public IMatchingScreen? eventAdventDungeonScene;
    public IMatchingScreen? adventInfoScene;

    private readonly List<(string Type, Action<Packet> Handler)> packetRouteList = [];

    [Transient]
    public List<WaitingRoomInfo> quickJoinRoomList = [];

    [Transient]
    public List<WaitingRoomInfo> waitingRoomInfoList = [];

    [Transient]
    public bool nowQuickJoin;

    [Transient]
    public List<long> quickJoinDungeonList = [];

    private static ConnectedSocket Hub => ConnectedSocket.UniqueInstance;

    /// <summary>The screen that decides the mode, the dungeon and the player-count filter.</summary>
    private IMatchingScreen? Screen => eventAdventDungeonScene ?? adventInfoScene;

    protected override void OnStarted()
    {
        packetRouteList.AddRange([
            (ConnectedSocket.openEvent, OnOpen),
            (ConnectedSocket.closeEvent, OnClose),
            (ConnectedSocket.authFail, OnAuthFail),
            ("resCreateRoom", OnCreateRoom),
            ("resGetRoomList", OnGetRoomList),
            ("resGetRoomDetailInfo", OnGetRoomDetailInfo),
        ]);
        Hub.On(packetRouteList);
    }

    protected override void OnTeardown()
    {
        if (ConnectedSocket.HasInstance)
            Hub.Off(packetRouteList);
        packetRouteList.Clear();
    }

    public void ReqCreateRoom(
        BattleSetupInfo.GameMode gameMode,
        long eventSrl,
        int baseId,
        int capacity,
        int password,
        string titleText,
        int limitLevel
    )
    {
        Hub.ActiveNetworkLock();
        var packet = new Packet("reqCreateRoom")
        {
            ["gameMode"] = (int)UserDB.instance.selectGameMode,
            ["baseid"] = baseId,
            ["param"] = $"{eventSrl}",
            ["capacity"] = capacity,
            ["password"] = password,
            ["titletext"] = titleText,
            ["limitlevel"] = limitLevel,
        };
        Send(packet);
    }

    public void ReqGetRoomList(BattleSetupInfo.GameMode gameMode, long eventSrl)
    {
        Hub.ActiveNetworkLock();
        Send(new Packet("reqGetRoomList") { ["gameMode"] = (int)gameMode, ["eventSrl"] = eventSrl });
    }

    public void ReqGetRoomList(long eventSrl) => ReqGetRoomList(Screen?.gameMode ?? default, eventSrl);

    public void ReqGetRoomDetailInfo(int eventSrl, int roomID) =>
        Send(new Packet("reqGetRoomDetailInfo") { ["eventSrl"] = eventSrl, ["roomID"] = roomID });

    public void JoinRoom(string address, string password, int roomID, long eventSrl, long hostGsn)
    {
        if (!nowQuickJoin && !RoomEntry.HasHeroesToPlay())
            return;
        Hub.ActiveNetworkLock();
        Hub.ConnectMultiServer(address, password, roomID, eventSrl, hostGsn, isInvitation: 0);
    }

    /// <summary>For a control that applies for automatic matching; the server answers with a match.</summary>
    public void ApplyMultiplay(int roundID)
    {
        (waiting, applyingRoundID) = (true, roundID);
        Send(new Packet("reqApplyMulti") { ["round"] = roundID });
    }

    public void CancelMultiPlay() => Send(new Packet("reqCancelMulti"));

    public void OnBack() => CancelMultiPlay();

    private static void Send(Packet packet) => Hub.SendPacket(ConnectedSocket.ServerType.chat, packet);

    private void OnCreateRoom(Packet packet)
    {
        if (packet["serverInfo"] is not BsonDocument server)
        {
            // Departure: a refused creation says why and frees the screen at once, where it stood locked until the
            // lock's time limit and then went on as though nothing had been asked.
            Hub.InactiveNetworkLock();
            if (packet["ERROR"].Text is { Length: > 0 } error)
                CommonTools.MessageBox(CommonTools.RefusalText(error));
            return;
        }
        Hub.ConnectMultiServer(
            server.GetValue("address", "").Text,
            packet["password"].Text,
            packet["matchID"].Int,
            packet["eventSrl"].Long,
            packet["master"].Long,
            isInvitation: 0
        );
    }

    private void OnGetRoomList(Packet packet)
    {
        Hub.InactiveNetworkLock();
        quickJoinRoomList.Clear();
        waitingRoomInfoList.Clear();
        var current = Screen?.eventDungeonInfo?.event_srl;
        foreach (var entry in packet["ROOM_LIST"].AsBsonArray)
        {
            var room = new WaitingRoomInfo(
                Json.ParseObject(entry.AsString) ?? throw new FormatException("A room entry is no object.")
            );
            if (room.eventSrl == current)
                waitingRoomInfoList.Add(room);
            if (nowQuickJoin)
                quickJoinRoomList.Add(room);
        }
        quickJoinRoomList.Sort((a, b) => b.roomID.CompareTo(a.roomID));
        eventAdventDungeonScene?.OpenDungeonRoomListView();
        adventInfoScene?.OpenDungeonRoomListView();
        if (nowQuickJoin)
            TryQuickJoin();
    }

    private void OnGetRoomDetailInfo(Packet packet) =>
        CommonTools.Log("[OnGetRoomDetailInfo] " + packet["roomID"].Text);

    private void OnOpen(Packet packet)
    {
        if (packet["type"].Text != nameof(ConnectedSocket.ServerType.multiPlay))
            return;
        nowQuickJoin = false;
        // The room comes: the wait for it is over, also when the player comes back to this screen.
        HideMatchUser();
        // Only the multiplayer channel names a dungeon; a chat reconnect or an opening without a serial keeps the last one.
        if (!long.TryParse(packet["eventSrl"].Text, out var eventSrl) || eventSrl == 0)
            return;
        eventAdventDungeonScene?.SetLastPlayedGameInfo(eventSrl);
        adventInfoScene?.SetLastPlayedGameInfo(eventSrl);
    }

    private void OnClose(Packet packet) { }

    private void OnAuthFail(Packet packet)
    {
        if (packet["type"].Text != nameof(ConnectedSocket.ServerType.multiPlay))
            return;
        if (nowQuickJoin)
        {
            Invoke(nameof(TryQuickJoin), NextCandidateDelay);
            return;
        }
        var error = packet["ERROR"].Text;
        if (error.Length == 0)
            return;
        // The list showed the room as it was; once the player has read why, it shows the rooms as they are now.
        var stale = int.TryParse(error, out var code) && StaleRoomRefusals.Contains(code);
        var serial = stale ? Screen?.eventDungeonInfo?.event_srl : null;
        CommonTools.MessageBox(
            CommonTools.RefusalText(error),
            _ =>
            {
                if (serial is { } dungeon && this != null)
                    ReqGetRoomList(dungeon);
            }
        );
    }
}
