namespace Carom.Game.Net;

/// <summary>The multiplayer channel, which signs in with the details of its room.</summary>
public sealed class BattleSocket : SingleSocket
{
    private long eventSrl;
    private int matchID;
    private string password = "";
    private long masterGSN;
    private int isInvitation;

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
                ["password"] = password,
                ["eventSrl"] = $"{eventSrl}",
                ["matchID"] = matchID,
                ["master"] = $"{masterGSN}",
                ["type"] = nameof(ConnectedSocket.ServerType.multiPlay),
                ["isInvitation"] = isInvitation,
            }
        );
}
