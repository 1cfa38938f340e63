namespace Carom.Game.Guilds;

/// <summary>
/// Which battle the guild's game mode fights next: the dungeon of the entry screen, or the day's siege castle. Both
/// start the same mode, so the screen that starts one notes which, and what the battle reads of its record asks here.
/// </summary>
public static class GuildDungeonBattle
{
    public const string Key = "GuildDungeonBattle";

    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    /// <summary>Notes whether the mode's next battle is the dungeon's; the siege's screen notes that it is not.</summary>
    public static void Choose(bool dungeon)
    {
        if (dungeon)
            Session.SetInt(Key, 1);
        else
            Session.DeleteKey(Key);
    }

    public static bool IsChosen => Session.GetInt(Key) == 1;

    /// <summary>The dungeon the battle fights, by the id its entry stored under the stage key; none in a siege.</summary>
    public static GameDB.GuildDungeonInfo? Dungeon =>
        IsChosen ? GameDB.instance.GetGuildDungeonInfo(Session.GetInt(StageMap.StageKey, 1)) : null;

    /// <summary>The party the dungeon's battle takes: the saved slots, where a hero that fell there today holds none.</summary>
    public static List<long> Party() =>
        [
            .. UserDB.instance.guildDungeonCharacterSlot.Select(serial =>
                UserDB.instance.guildDungeonProgressCharacterList.GetValueOrDefault(serial) is { isDead: true }
                    ? UserDB.EmptySlot
                    : serial
            ),
        ];
}
