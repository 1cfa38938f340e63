namespace Carom.Game.Modes;

public partial class MatchingController
{
    /// <summary>One room of the matching server's list, read once from its JSON text.</summary>
    public sealed class WaitingRoomInfo
    {
        public int status;
        public int roomID;

        /// <summary>The list only says whether a room is locked: above 0 for a locked one.</summary>
        public int password;

        public string serverID = "";
        public string address = "";
        public string roomTitle = "";
        public int limitLevel;
        public long hostGsn;
        public string hostName = "";
        public int hostUserTeamPower;
        public UserDB.UserOwnedCharacter? hostMainCharacter;
        public int userCount;
        public int capacity;
        public int baseID;
        public int dungeonType;
        public long eventSrl;

        public bool IsLock => password > 0;

        /// <exception cref="KeyNotFoundException">A key that every entry has is missing.</exception>
        public WaitingRoomInfo(JsonObject entry)
        {
            (status, roomID, password) = (entry.Int("status"), entry.Int("roomID"), entry.Int("password"));
            (serverID, address) = (entry.Text("server_id"), entry.Text("address"));
            (roomTitle, limitLevel) = (entry.Text("titletext", ""), entry.Int("limitlevel"));
            (hostGsn, hostName) = (entry.Long("hostGsn"), entry.Text("hostName", ""));
            hostUserTeamPower = entry.Int("hostUserTeamPower");
            if (entry.SectionOrNull("hostMainCharacter") is { } leader)
                hostMainCharacter = new UserDB.UserOwnedCharacter(leader);
            (userCount, capacity, baseID) = (entry.Int("userCount"), entry.Int("capacity"), entry.Int("baseID"));
            (dungeonType, eventSrl) = (entry.Int("dungeon_type"), entry.Long("eventSrl"));
        }
    }
}
