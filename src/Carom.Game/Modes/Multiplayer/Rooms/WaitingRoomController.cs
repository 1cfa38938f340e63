/*
 * Holds the state of a room and exchanges packets with the servers about it. OnStarted registers
 * the handlers, resets the received mark, locks the input and only then asks for the room's state;
 * teardown takes the handlers off again. The request methods merely send: picks, ready marks and
 * settings change when the answer reaches its handler. The seat, the capacity and the documents of
 * the start are shared by those handlers, and the scene and the pick list are looked up on the
 * same object whenever they are needed.
 */
using MongoDB.Bson;

namespace Carom.Game.Modes;

/// <summary>
/// A room once the multiplayer channel is open: asks for its state, keeps its settings and the player's seat, relays
/// picks, ready marks, chat, kicks, changes and invitations, and at the start stores the seed and the sides and loads
/// the battle. A subclass for each mode decides how the battle starts.
/// </summary>
public partial class WaitingRoomController : Behaviour
{
    public enum RoomStatus
    {
        preInit = 0,
        userJoinWait = 5,
    }

    /// <summary>
    /// Stays false until OnRoomInfo has worked through a packet to its end; the player's pick
    /// changes wait for it.
    /// </summary>
    public bool isRecvRoomInfo;
    public ChatInputBase? chatUI;

    public int capacity;
    /// <summary>
    /// Counted from 0, and seat 0 is the host. As 0 is also the starting value, IsHostUser can be
    /// relied on only after the room info has seated the player.
    /// </summary>
    public int mySlot;
    public int roomID;
    public int password;
    public string titletext = "";
    public int limitlevel;

    /// <summary>
    /// Empty until the start message comes, and OnClose takes that emptiness to mean that no battle
    /// is on its way.
    /// </summary>
    [Transient]
    public BsonDocument inGameUsers = [];

    [Transient]
    public BsonDocument blueTeam = [];

    [Transient]
    public BsonDocument redTeam = [];

    /// <summary>
    /// Keeps the very entries handed to Hub.On, so that Hub.Off is given the same ones.
    /// </summary>
    private readonly List<(string Type, Action<Packet> Handler)> packetRouteList = [];

    public UserDB.EventDungeonInfo? info { get; set; }

    public int _mySlot => mySlot;

    public bool IsHostUser => mySlot == 0;

    protected static UserDB User => UserDB.instance;

    protected static ConnectedSocket Hub => ConnectedSocket.UniqueInstance;

    /// <summary>
    /// Looked up at each use and null when the object has no such scene, so callers need a guard.
    /// </summary>
    protected MultiCharacterSelectScene? Scene => Get<MultiCharacterSelectScene>();

    protected MultiCharacterSelectList? PickList =>
        Scene.OrNull()?.unitArrangeManager.OrNull()?.unitArrangeUI as MultiCharacterSelectList;

    protected override void OnStarted()
    {
        // The handlers must listen before GetRoomInfo asks, or the answer could arrive with nobody
        // to take it.
        AddSocketEvent();
        isRecvRoomInfo = false;
        Init();
        GetRoomInfo();
    }

    protected override void OnTeardown() => RemoveSocketEvent();

    public virtual void Init()
    {
        // SetCharacter releases this lock when the own default picks are in, and OnPick does so
        // when a pick is refused.
        CommonTools.LockInputForUI();
        chatUI.OrNull()?.SetWaitingRoomController(this);
    }

    public virtual void AddSocketEvent()
    {
        packetRouteList.AddRange([
            (ConnectedSocket.closeEvent, OnClose),
            ("resPickCharacter", OnPick),
            ("resUnpickCharacter", packet => OnUnpick(packet)),
            ("chat", packet => OnChatMessage(packet)),
            ("resRoomInfo", packet => OnRoomInfo(packet)),
            ("resStartGame", packet => OnStartGame(packet)),
            ("resPickEnd", packet => OnPickEnd(packet)),
            ("resUserIn", packet => OnUserIn(packet)),
            ("exitRoom", packet => OnUserOut(packet)),
            ("resKickedOut", packet => OnKickUser(packet)),
            ("resChangeRoomInfo", packet => OnChangeRoomInfo(packet)),
        ]);
        Hub.On(packetRouteList);
    }

    public virtual void RemoveSocketEvent()
    {
        // The socket may already be gone at teardown, and then there is nothing to take the
        // handlers off.
        if (ConnectedSocket.HasInstance)
            Hub.Off(packetRouteList);
        // Emptied so that a later AddSocketEvent does not register the old entries a second time.
        packetRouteList.Clear();
    }

    public void SendPacket(ConnectedSocket.ServerType type, Packet packet) => Hub.SendPacket(type, packet);

    protected void SendToRoom(Packet packet) => SendPacket(ConnectedSocket.ServerType.multiPlay, packet);

    public virtual void GetRoomInfo() => SendToRoom(new Packet("reqRoomInfo"));

    /// <summary>
    /// Only asks for the pick; the unit appears when resPickCharacter comes back to OnPick.
    /// </summary>
    public virtual void PickCharacter(int slot, string characterSrl) =>
        SendToRoom(new Packet("reqPickCharacter") { ["slot"] = slot, ["character_srl"] = characterSrl });

    public virtual void OnPickeEndBtn(bool isReady) => SendToRoom(new Packet("reqPickEnd") { ["isReady"] = isReady });

    public virtual void ReqStartGame() => SendToRoom(new Packet("reqStartGame"));

    public virtual void ReqGuestStartGame() => SendToRoom(new Packet("reqGuestStartGame"));

    public virtual void ReqKickUser(long gsn) => SendToRoom(new Packet("reqKickUser") { ["firedGSN"] = $"{gsn}" });

    /// <summary>
    /// The fields keep their old values until resChangeRoomInfo brings the new ones, so a refused
    /// change leaves nothing to undo.
    /// </summary>
    public virtual void ReqChangeRoom(int newCapacity, int newPassword, string title, int limitLevel) =>
        SendToRoom(
            new Packet("reqChangeRoom")
            {
                ["capacity"] = newCapacity,
                ["password"] = newPassword,
                ["titletext"] = title,
                ["limitlevel"] = limitLevel,
            }
        );

    public virtual void SendChatMessage(string text) => SendToRoom(new Packet("chat") { ["message"] = text });

    public virtual void ReqWaitingRoomChat(string text) => SendChatMessage(text);

    /// <summary>
    /// A password above 0 marks a closed room, whose free seats wait for invited players; with 0
    /// they wait for matched ones.
    /// </summary>
    public virtual MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE IsInvitingStatus() =>
        password > 0
            ? MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE.WaitInviting
            : MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE.WaitMatching;

    /// <summary>
    /// Travels over the chat server and not the room's channel, so the packet itself must name the
    /// room and its dungeon. The long serials go as text, the smaller numbers as numbers.
    /// </summary>
    public virtual void ReqInviteUser(long friendGsn, BattleSetupInfo.GameMode gameMode, long eventSrl, int baseId) =>
        SendPacket(
            ConnectedSocket.ServerType.chat,
            new Packet("reqInviteUser")
            {
                ["inviteeGSN"] = $"{friendGsn}",
                ["gameMode"] = (int)gameMode,
                ["eventSrl"] = $"{eventSrl}",
                ["baseid"] = baseId,
                ["roomID"] = roomID,
            }
        );

    public void ReqFriendUserStatus(string gsnList) =>
        SendPacket(ConnectedSocket.ServerType.chat, new Packet("reqGetUserStatusList") { ["targetGSNList"] = gsnList });

    public virtual void OnChatMessage(Packet packet) =>
        chatUI.OrNull()?.SetChatContents(packet["userid"].Text, packet["name"].Text, packet["content"].Text);

    /// <summary>
    /// The packet's type names the channel that closed; losing the chat channel leaves the pick
    /// sets alone.
    /// </summary>
    private void OnClose(Packet packet)
    {
        // Once the start has come, the picks are the roster of the battle on its way, which a break would leave with
        // nobody's units: they stay, and the battle's own reconnection takes the channel back.
        if (packet["type"].Text == nameof(ConnectedSocket.ServerType.multiPlay) && inGameUsers.ElementCount == 0)
            UserDB.DeleteMultiCharacterSet();
    }
}
