/*
 * Answers the entry screen and the arrangement panel from the guild's progress held in `UserDB`
 * and from the dungeon table. The constructor fixes the dungeon id, its table row, the strength
 * limit and the count of units that fought, while the party and the unit records are read from
 * `UserDB` at each call. A reply must therefore be loaded before an instance is made, and
 * `GuildDungeonInfo` makes a new one after the reset. `isArrangedCharacter` guards the lookups by
 * serial.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Guilds;

public static partial class GuildDungeonUiShare
{
    /// <summary>The guild dungeon: the guild's current dungeon, a daily reset at 03:00, and units that fight once.</summary>
    public sealed class GuildDungeonImpl : DungeonImpl
    {
        /// <summary>
        /// Public constants, because the overview's countdown starts from them without making a
        /// variant.
        /// </summary>
        public const int ResetHour = 3;
        public const int ResetMinute = 0;

        public GameDB.GuildDungeonInfo? dungeonInfo;
        public int strengthCondition;
        public int joinedCharCount;

        public GuildDungeonImpl()
        {
            dungeonId = User.userGuildDungeonInfo.progressDungeonId;
            dungeonInfo = GameDB.instance.GetGuildDungeonInfo(dungeonId);
            strengthCondition = GameDB.Balance("mercenarydungeon_condition_charenchant");
            // Counts units that have fought, fallen or not; one that only waits in the party is
            // left out.
            joinedCharCount = User.guildDungeonProgressCharacterList.Values.Count(entry => entry.isJoinedBattle);
        }

        private static UserDB User => UserDB.instance;

        public override GameMode gameMode => GameMode.GuildDungeon;
        protected override GameDB.ChainedDungeonInfo? Rules => dungeonInfo;

        /// <summary>
        /// The limit itself passes: at a condition of 5, grade 5 may enter and grade 4 may not.
        /// </summary>
        public override bool CheckMapEnterCondition(UserDB.UserOwnedCharacter unit) =>
            unit.strengthGrade >= strengthCondition;

        public override string emptyCharInventoryMsg =>
            Localization.LocalizeFormat("GUILD_DUNGEON_ARRANGE_NO_HERO_MSG", strengthCondition);

        public override List<long> slotCharacters => User.guildDungeonCharacterSlot;
        public override int maxCharCount => GameDB.Balance("mercenarydungeon_max_char");
        public override int progressCharCount => joinedCharCount;
        public override Texture? dungeonInfoBG => Background("BG_Dungeon");
        public override BattleStartDelegate battleStartDelegate => NetworkManager.instance.RequestStartUserGuildDungeon;
        public override string arrangeUnitTitle => Localization.Localize("GUILD_DUNGEON_ARRANGE_UNIT_TITLE");
        public override SetUserCharacterSlot setUserCharacterSlotDelegate =>
            NetworkManager.instance.RequestSetUserGuildDungeonCharacterSlot;
        public override int resetHour => ResetHour;
        public override int resetMinute => ResetMinute;
        public override GameDB.BattleTip? battleTip => null;

        /// <summary>
        /// The check on the left proves that the record exists, so the indexer cannot throw. What
        /// remains is a unit in the party that has not fought.
        /// </summary>
        public override bool IsSelectedInitCharacter(long serial) =>
            isArrangedCharacter(serial) && User.guildDungeonProgressCharacterList[serial] is { isJoinedBattle: false };

        /// <summary>
        /// A section absent from the reply leaves the matching state as it was.
        /// </summary>
        public override void SetSlotCharacterResult(JsonObject reply)
        {
            if (reply.Has("CHARACTER_LIST"))
                User.LoadGulidDungeonProgressCharacter(reply.ListOrNull("CHARACTER_LIST"));
            if (reply.Has("SLOT_INFO"))
                User.LoadGuildDungeonCharacterSlot(reply.SectionOrNull("SLOT_INFO"));
        }

        /// <summary>
        /// Null also for a unit whose record remains although it neither fought nor stands in the
        /// party.
        /// </summary>
        public override UnitCharInfo? toUnitCharInfo(UserDB.UserOwnedCharacter unit) =>
            isArrangedCharacter(unit.characterSerial)
                ? new UnitCharInfo(unit, User.guildDungeonProgressCharacterList[unit.characterSerial])
                : null;

        /// <summary>
        /// Looks at the recorded units, in the party or not; with no records it is false.
        /// </summary>
        public override bool HasSurvivalProgressChar =>
            User.guildDungeonProgressCharacterList.Values.Any(entry => !entry.isDead);

        /// <summary>
        /// Makes `ArrangeCountingDelta` return 1 for a unit whether it has fought or not.
        /// </summary>
        public override bool IsAllowedRearrange => false;

        /// <summary>A unit the dungeon knows: one that fought, or one that stands in the party.</summary>
        public bool isArrangedCharacter(long serial) =>
            User.guildDungeonProgressCharacterList.GetValueOrDefault(serial) is { } entry
            && (entry.isJoinedBattle || User.guildDungeonCharacterSlot.Contains(serial));
    }
}
