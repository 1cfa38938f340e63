namespace Carom.Game.Modes;

/// <summary>What every road into a room checks first: a room needs three heroes of different kinds from each player.</summary>
public static class RoomEntry
{
    public const int HeroLinesNeeded = 3;

    /// <summary>Says why not, when the player lacks them; no room is asked for then.</summary>
    public static bool HasHeroesToPlay()
    {
        if (HeroLines(UserDB.instance.GetAllUserOwnedCharacters()) >= HeroLinesNeeded)
            return true;
        CommonTools.MessageBox(Localization.Localize("MULTIPLAY_ERROR_CHAR_COUNT_NOT_ENOUGHT"));
        return false;
    }

    /// <summary>
    /// Joins the room chosen in a dungeon's room list, once the player has heroes enough: a locked room asks for its
    /// password first, and <paramref name="withPassword"/> hears it.
    /// </summary>
    public static void JoinChosen(
        MatchingController lobby,
        MatchingController.WaitingRoomInfo? room,
        DungeonRoomPasswordPopup.OnPasswordMessageBoxResult withPassword
    )
    {
        // The count of kinds stands where a count of three units would, before the password: it takes them in, and a
        // player who cannot play is told so before typing a password for nothing.
        if (!HasHeroesToPlay())
            return;
        if (room is { IsLock: true })
            DungeonRoomPasswordPopup.Show(withPassword);
        else
            Enter(lobby, room, "");
    }

    /// <summary>Asks the matching lobby into the chosen room with the password typed for it, empty for an open room.</summary>
    public static void Enter(MatchingController lobby, MatchingController.WaitingRoomInfo? room, string password)
    {
        if (room is null)
        {
            CommonTools.LogError("[error] room Info is null");
            return;
        }
        lobby.JoinRoom(room.address, password, room.roomID, room.eventSrl, room.hostGsn);
    }

    public static int HeroLines(IEnumerable<UserDB.UserOwnedCharacter> owned) =>
        owned.Select(unit => unit.characterInfo.character_original_id).Distinct().Count();
}
