namespace Carom.Game.Social;

public partial class ChattingManager
{
    /// <summary>Another player's invitation to a multiplayer dungeon.</summary>
    public partial class MultiInviteInfo
    {
        public long eventSrl;
        public int roomID;
        public long invitorGsn;
        public string invitorName = "";
        public int baseID;
        public string address = "";

        /// <summary>What admits to the room: passed on to its sign-in, never shown or logged.</summary>
        public string password = "";

        public MultiInviteInfo() { }

        /// <summary>A friend's invitation, or with <paramref name="isSNS"/> the answer about a shared link.</summary>
        public MultiInviteInfo(Packet packet, bool isSNS)
        {
            eventSrl = packet["eventSrl"].Long;
            roomID = packet["roomID"].Int;
            invitorGsn = packet[isSNS ? "hostGsn" : "invitorGSN"].Long;
            invitorName = packet[isSNS ? "hostName" : "invitorName"].Text;
            baseID = packet["baseID"].Int;
            address = packet["address"].Text;
            password = packet["password"].Text;
        }
    }
}
