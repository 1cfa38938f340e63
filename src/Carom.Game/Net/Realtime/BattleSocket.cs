namespace Carom.Game.Net;

/// <summary>The multiplayer channel, which signs in with the details of its room.</summary>
public sealed class BattleSocket : SingleSocket
{
    private long eventSrl;
    private int matchID;
    private string password = "";
    private long masterGSN;
    private int isInvitation;

    /// <summary>The chat sign-in's proof of the account, which the room's sign-in shows beside the room's password.</summary>
    private string roomTicket = "";

    public void KeepRoomTicket(string ticket) => roomTicket = ticket;

    public void SetServerInfo(
        ConnectedSocket.ServerType type,
        string address,
        string password,
        int matchID,
        long eventSrl,
        long master,
        int isInvitation
    )
    {
        (serverType, this.address, this.password) = (type, address, password);
        (this.matchID, this.eventSrl, masterGSN, this.isInvitation) = (matchID, eventSrl, master, isInvitation);
    }

    protected override void AuthSocket() =>
        SendPacket(
            new Packet("reqAuthUser")
            {
                ["gsn"] = accountNumber,
                ["otp"] = roomTicket,
                ["password"] = password,
                ["eventSrl"] = $"{eventSrl}",
                ["matchID"] = matchID,
                ["master"] = $"{masterGSN}",
                ["type"] = nameof(ConnectedSocket.ServerType.multiPlay),
                ["isInvitation"] = isInvitation,
            }
        );
}
