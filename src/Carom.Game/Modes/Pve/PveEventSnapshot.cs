/*
 * Replaces the player's stored PvE bonus events and event dungeons with those in a server reply,
 * then registers what the dungeons give in the item guide. Apply does the storing first, since the
 * guide entries are made from the stored dungeon list. RegisterRewards and RegisterBoss choose
 * what to list, and both go through Register, which settles the source code.
 */
namespace Carom.Game.Modes;

/// <summary>Takes the server's list of bonus events and offered dungeons into the player state and the item guide.</summary>
internal static class PveEventSnapshot
{
    // The item guide's content codes. The multiplayer kind of each is the next number.
    private const int DropSource = 13;
    private const int GradeRewardSource = 15;
    private const int GradeCount = 8;

    public static void Apply(JsonObject reply)
    {
        var player = UserDB.instance;
        // Only PvE entries are removed, so bonus events of other modes survive the refresh.
        player.feverEventInfoList.RemoveAll(fever => fever.gameMode == BattleSetupInfo.GameMode.PvE);
        player.feverEventInfoList.AddRange(
            reply.Sections("FEVER_EVENT").Select(entry => new FeverInfo.EventInfo(entry))
        );

        // Cleared before the check below, so a reply without INSTANT_STAGE leaves no dungeons on
        // offer.
        player.eventdungeonList.Clear();
        if (!reply.Has("INSTANT_STAGE"))
            return;
        // The played list is replaced only when the reply carries one; otherwise the earlier
        // entries stay.
        if (reply.ListOrNull("INSTANT_STAGE_ONCE") is { } played)
        {
            player.eventdungeonOnceList.Clear();
            player.eventdungeonOnceList.AddRange(
                played
                    .Sections()
                    .Select(entry => new UserDB.EventDungeonOnceInfo(entry.Long("EVENT"), entry.Int("PARAM1")))
            );
        }
        player.eventdungeonList.AddRange(
            reply
                .Sections("INSTANT_STAGE")
                .Select(entry => new UserDB.EventDungeonInfo(entry.Section("INFO"), entry.Section("STAGE_INFO")))
        );

        // Dungeons whose mode is All stay in the player's list but get no guide entries.
        var ofKnownKind = player.eventdungeonList.FindAll(dungeon => dungeon.gameMode != BattleSetupInfo.GameMode.All);
        ofKnownKind.ForEach(RegisterRewards);
        ofKnownKind.ForEach(RegisterBoss);
    }

    private static void RegisterRewards(UserDB.EventDungeonInfo dungeon)
    {
        foreach (var reward in dungeon.main_reward)
            Register(dungeon, DropSource, reward.reward_type, reward.reward_value, dungeon.base_id);
        // Grades run from 0 to 7, and a grade without a reward row is skipped.
        for (int grade = 0; grade < GradeCount; grade++)
            if (GameDB.instance.adventDungeonInfo.GetAdventGradeInfo(dungeon.base_id, grade) is { } reward)
                Register(dungeon, GradeRewardSource, reward.reward_type, reward.reward_value, dungeon.base_id, grade);
    }

    private static void RegisterBoss(UserDB.EventDungeonInfo dungeon)
    {
        // A boss is listed as a character drop only if its dungeon has an advent row, and with
        // shortcut 0 where rewards pass the dungeon's base_id.
        if (GameDB.instance.adventDungeonInfo.GetAdventInfo(dungeon.base_id) is not null)
            Register(
                dungeon,
                DropSource,
                (int)GiftType.CHARACTER,
                GameDB.instance.GetCharacterDiscoverMinID(dungeon.bossmonster_characterId),
                shortcut: 0
            );
    }

    /// <summary>
    /// A multiplayer dungeon moves the source up by one: 13 becomes 14 and 15 becomes 16. Drops and
    /// bosses leave grade at 0.
    /// </summary>
    private static void Register(
        UserDB.EventDungeonInfo dungeon,
        int source,
        int type,
        int id,
        int shortcut,
        int grade = 0
    ) =>
        GameDB.instance.AddCharacterWeaponDiscoverDB(
            id,
            type,
            dungeon.isMultiType ? source + 1 : source,
            shortcut,
            is_release: true,
            grade,
            dungeon.event_srl
        );
}
