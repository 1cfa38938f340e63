namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>Opens a player's profile.</summary>
    public static void RequestFriendUnitInfo(long gsn) => Unbuilt.Screen($"Profile of {gsn}");
}
