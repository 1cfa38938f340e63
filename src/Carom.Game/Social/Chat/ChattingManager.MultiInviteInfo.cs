namespace Carom.Game.Social;

public partial class ChattingManager
{
    /// <summary>Another player's invitation to a multiplayer dungeon.</summary>
    public partial class MultiInviteInfo
    {
        public string invitorName = "";
    }
}
