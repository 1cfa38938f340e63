/*
 * Adds registration date, arena and quest state; HasInstance is true because the shared instance
 * is created with the class.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public DateTime regDate { get; set; }
    public ArenaUserInfo arenaUserInfo = new();

    public static bool HasInstance => true;

    public UserQuestInfo? GetUserQuestInfo(long eventSrl, int questID) => null;

    public partial class ArenaUserInfo
    {
        /// <summary>
        /// Starts at -1, which keeps an unset rank distinct from 0.
        /// </summary>
        public int rank = -1;
    }

    public partial class UserQuestInfo
    {
        public int rewardRcvId = -1;
    }
}
