/*
 * Mirrors the guild dungeon: the team, the state of heroes and enemies, the members who cleared
 * each dungeon, and the guild's score and season. LoadEnterGuildDungeon splits an entry's reply
 * among the loaders, and LoadGuildDungeonWounds also serves alone for a battle's result. Some
 * loaders ignore a missing section and others start by emptying what they hold, so the latter are
 * called behind a check for the key.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly Dictionary<long, Guild.GuildDungeonCharacterInfo> guildDungeonProgressCharacterList = [];

    /// <summary>The enemies as the guild has left them, by dungeon and then by their place in it.</summary>
    public readonly Dictionary<
        int,
        Dictionary<int, Guild.GuildDungeonEnemyCharacterInfo>
    > guildDungeonProgressEnemyCharacterList = [];

    public readonly Dictionary<int, List<Guild.DungeonMemberInfo>> guildDungeonClearUserList = [];

    public Guild.GuildDungeonProgressInfo userGuildDungeonInfo = new();
    public Guild.GuildDungeonGuildInfo? guildDungeonGuildInfo;
    public Guild.GuildDungeonSeasonInfo? guildDungeonSeasonInfo;
    public List<long> guildDungeonCharacterSlot = EmptySlots();

    public void LoadEnterGuildDungeon(JsonObject result)
    {
        LoadGulidDungeonGuildInfo(result.SectionOrNull("GUILD_INFO"));
        LoadGuildDungeonInfo(result.SectionOrNull("GUILD_DUNGEON_PROGRESS_INFO"));
        LoadGuildDungeonWounds(result);
        LoadGuildDungeonCharacterSlot(result.SectionOrNull("SLOT_INFO"));
        // The loader clears the list whatever it is given. The check keeps the earlier list when
        // the reply does not mention one, while a list that is present but empty still clears it.
        if (result.Has("CLEAR_LIST"))
            LoadGuildDungeonClearUserList(result.ListOrNull("CLEAR_LIST"));
        if (result.GetValueOrDefault("GUILD_DUNGEON_SEASON_INFO") is JsonObject season)
            guildDungeonSeasonInfo = new(season);
    }

    /// <summary>The heroes' and the enemies' state, from an entry or from a battle's result, when the reply has them.</summary>
    public void LoadGuildDungeonWounds(JsonObject result)
    {
        // The two lists are checked apart, so a reply with enemies only leaves the heroes as they
        // were.
        if (result.Has("CHARACTER_LIST"))
            LoadGulidDungeonProgressCharacter(result.ListOrNull("CHARACTER_LIST"));
        if (result.Has("ENEMY_CHARACTER_LIST"))
            LoadGulidDungeonProgressEnemyCharacter(result.ListOrNull("ENEMY_CHARACTER_LIST"));
    }

    public void LoadGuildDungeonInfo(object? info)
    {
        if (info is JsonObject progress)
            userGuildDungeonInfo = new(progress);
    }

    /// <summary>
    /// Without a section the record is built from the player's own guild with two zeros, so
    /// guildDungeonGuildInfo is set after each call. The name is empty while guildInfo is null.
    /// </summary>
    public void LoadGulidDungeonGuildInfo(object? info) =>
        guildDungeonGuildInfo = info is JsonObject score
            ? new(score)
            : new(userGuildInfo.guildSrl, guildInfo?.name ?? "", 0, 0);

    public void LoadGulidDungeonProgressCharacter(JsonArray? list) =>
        Refill(
            guildDungeonProgressCharacterList,
            list,
            entry => new Guild.GuildDungeonCharacterInfo(entry),
            unit => unit.srl
        );

    public void LoadGuildDungeonCharacterSlot(object? info)
    {
        if (info is JsonObject team)
            guildDungeonCharacterSlot = team.Slots();
    }

    public void LoadGuildDungeonClearUserList(JsonArray? list)
    {
        guildDungeonClearUserList.Clear();
        // The reply is one flat list: entries for dungeons 1, 1 and 2 become two members under 1
        // and one under 2. A dungeon that no entry names gets no key, so a lookup must allow for
        // that.
        foreach (
            var members in list.Sections()
                .Select(entry => new Guild.DungeonMemberInfo(entry))
                .GroupBy(member => member.progressDungeonId)
        )
            guildDungeonClearUserList[members.Key] = [.. members];
    }

    public void LoadGulidDungeonProgressEnemyCharacter(JsonArray? list)
    {
        guildDungeonProgressEnemyCharacterList.Clear();
        // DistinctBy keeps the first entry for each index; without it a repeated index would make
        // ToDictionary throw.
        foreach (
            var enemies in list.Sections()
                .Select(entry => new Guild.GuildDungeonEnemyCharacterInfo(entry))
                .GroupBy(enemy => enemy.dungeonId)
        )
            guildDungeonProgressEnemyCharacterList[enemies.Key] = enemies
                .DistinctBy(enemy => enemy.index)
                .ToDictionary(enemy => enemy.index);
    }

    public List<UserOwnedCharacter> GetGuildDungeonSlotCharacters() =>
        GetUserOwnedCharacters(guildDungeonCharacterSlot);

    public bool IstGuildDungeonEnemyCharacterInfo(int dungeonId) =>
        guildDungeonProgressEnemyCharacterList.ContainsKey(dungeonId);

    /// <summary>
    /// Null means that the last list had no entry for the dungeon or none for that place in it.
    /// </summary>
    public Guild.GuildDungeonEnemyCharacterInfo? GetGuildDungeonEnemyCharacterInfo(int dungeonId, int characterIndex) =>
        guildDungeonProgressEnemyCharacterList.GetValueOrDefault(dungeonId)?.GetValueOrDefault(characterIndex);
}
