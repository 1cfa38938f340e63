namespace Carom.Game.Social;

public sealed partial class ChatFEManager
{
    public const int CHAT_MAX_COUNT = 100;

    /// <summary>The kind of a line in the window.</summary>
    public enum CHAT_TYPE
    {
        SYSTEM,
        NORMAL,
        WHISPER,
        GUILD_NORMAL,
        GUILD_SYSTEM,
        REWARD,
        END,
    }

    /// <summary>
    /// One line: who said it (an account number and a name, both empty for the system) and what; a find names its
    /// hero or weapon by id, with <c>_reward</c> telling which, and an invitation carries its dungeon in <c>_msg</c>.
    /// </summary>
    public sealed record ChatData(
        string id,
        string name,
        string _msg,
        CHAT_TYPE type,
        int _reward = 0,
        ChattingManager.MultiInviteInfo? multiInviteInfo = null,
        bool isGM = false,
        bool mine = false
    )
    {
        /// <summary>The player's own line: sent by them, or a whisper that they sent.</summary>
        public bool IsMine => mine || (type == CHAT_TYPE.NORMAL && name.Length > 0 && name == UserDB.instance.nick);
    }
}
