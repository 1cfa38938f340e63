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

    public static int HeroLines(IEnumerable<UserDB.UserOwnedCharacter> owned) =>
        owned.Select(unit => unit.characterInfo.character_original_id).Distinct().Count();
}
