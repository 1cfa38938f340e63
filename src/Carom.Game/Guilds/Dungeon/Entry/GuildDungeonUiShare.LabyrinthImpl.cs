/*
 * Answers the same questions as the guild dungeon's variant, but from the labyrinth state in
 * `UserDB` and the dungeon that the player chose. The dungeon id, its table row and the grade
 * limit are fixed when the instance is made; party, unit records, joined count and reset time are
 * read through `Info` at each call, so a loaded reply shows at once. The static members give the
 * limits and the reset time without an instance.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Guilds;

public static partial class GuildDungeonUiShare
{
    /// <summary>The labyrinth: the chosen dungeon, a reset the server names, and units that may come back.</summary>
    public sealed class LabyrinthImpl : DungeonImpl
    {
        public const string DungeonKey = "LabyrinthDungeonId";

        public GameDB.LabyrinthDungeonInfo? dungeonInfo;
        public int gradeCondition;

        public LabyrinthImpl()
        {
            // The stored choice comes first; the dungeon of the player's labyrinth state is the
            // fallback when none is stored.
            dungeonId = MemPlayerPrefs.instance.GetInt(DungeonKey, Info.dungeonId);
            dungeonInfo = GameDB.instance.GetLabyrinthDungeonInfo(dungeonId);
            gradeCondition = GradeCondition;
        }

        private static UserLabyrinthInfo Info => UserDB.instance.labyrinthInfo;

        /// <summary>
        /// Passed on as the state holds them; the gauge's `StartTimer` brings them into range, so
        /// an hour of -1 becomes 0 and 24 becomes 23.
        /// </summary>
        public static int ResetHour => Info.resetHour;
        public static int ResetMinute => Info.resetMinutes;
        public static int GradeCondition => GameDB.instance.GetBalanceSettingValue("labyrinth_character_grade");
        public static int MaxCharCount => GameDB.instance.GetBalanceSettingValue("labyrinth_max_char");

        public override GameMode gameMode => GameMode.Labyrinth;
        protected override GameDB.ChainedDungeonInfo? Rules => dungeonInfo;

        // A unit's grade is its catalog record's class grade, the one the server checks the party by.
        public override bool CheckMapEnterCondition(UserDB.UserOwnedCharacter unit) =>
            unit.grade >= gradeCondition
            && unit.characterInfo.race
                is not (
                    CharacterRace.StrengthMaterial
                    or CharacterRace.EvolutionMaterial
                    or CharacterRace.ExpMaterial
                    or CharacterRace.GoldMaterial
                );

        /// <summary>
        /// The number shown is one above the number compared: with a condition of 2 the text says
        /// 3, while a unit whose `grade` is 2 passes.
        /// </summary>
        public override string emptyCharInventoryMsg =>
            Localization.LocalizeFormat("ARRANGE_NO_GRADE_HERO_MSG", gradeCondition + 1);

        public override List<long> slotCharacters => Info.slotCharacters;
        public override int maxCharCount => MaxCharCount;
        public override int progressCharCount => Info.joinedCharCount;
        public override Texture? dungeonInfoBG => Background("bg_Labyrinth");
        public override BattleStartDelegate battleStartDelegate => NetworkManager.instance.RequestStartUserLabyrinth;
        public override string arrangeUnitTitle => Localization.Localize("LABYRINTH_ARRANGE_UNIT_TITLE");
        public override SetUserCharacterSlot setUserCharacterSlotDelegate =>
            NetworkManager.instance.RequestSetUserLabyrinthCharacterSlot;
        public override int resetHour => ResetHour;
        public override int resetMinute => ResetMinute;
        public override GameDB.BattleTip? battleTip => dungeonInfo?.battleTip;

        /// <summary>
        /// `isArrangedCharacter` must stay first, since the indexer throws for a serial without a
        /// record.
        /// </summary>
        public override bool IsSelectedInitCharacter(long serial) =>
            isArrangedCharacter(serial) && Info.characters[serial].joinState == LabyrinthCharacter.JoinState.Arranged;

        public override void SetSlotCharacterResult(JsonObject reply) => Info.Load(reply);

        /// <summary>
        /// Picks the constructor for labyrinth records, which reads HP as a share of 10000: a
        /// stored 2500 gives a quarter-full bar.
        /// </summary>
        public override UnitCharInfo? toUnitCharInfo(UserDB.UserOwnedCharacter unit) =>
            isArrangedCharacter(unit.characterSerial)
                ? new UnitCharInfo(unit, Info.characters[unit.characterSerial])
                : null;

        public override bool HasSurvivalProgressChar => Info.characters.Values.Any(entry => !entry.isDead);

        /// <summary>
        /// Makes `ArrangeCountingDelta` return 0 for a unit that has fought, so putting it back
        /// uses none of the allowance; a fresh unit still counts 1.
        /// </summary>
        public override bool IsAllowedRearrange => true;

        /// <summary>
        /// A record in a state other than `Arranged` counts even when its unit is out of the party.
        /// One still `Arranged` counts only while its serial is in a slot, so taking a fresh unit
        /// out makes this false.
        /// </summary>
        public bool isArrangedCharacter(long serial) =>
            Info.characters.GetValueOrDefault(serial) is { } entry
            && (entry.joinState != LabyrinthCharacter.JoinState.Arranged || Info.slotCharacters.Contains(serial));
    }
}
