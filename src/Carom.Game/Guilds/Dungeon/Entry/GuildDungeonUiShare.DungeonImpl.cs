using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Guilds;

/// <summary>What the dungeon entry screen and the arrangement panel share between the guild dungeon and the labyrinth.</summary>
public static partial class GuildDungeonUiShare
{
    /// <summary>Everything in which the guild dungeon and the labyrinth differ, for the one dungeon at hand.</summary>
    public abstract class DungeonImpl
    {
        public delegate IEnumerator BattleStartDelegate(int dungeonId, NetworkManager.ResultHandler onResult);

        public delegate IEnumerator SetUserCharacterSlot(List<long> slots, NetworkManager.ResultHandler onResult);

        public int dungeonId;

        public abstract GameMode gameMode { get; }
        public abstract int map_feature_id { get; }
        public abstract string dungeonName { get; }
        public abstract string winCondition { get; }
        public abstract List<long> getAllSpwanObjects { get; }
        public abstract int enemyLeaderIndex { get; }
        public abstract List<RandomRewardMgr.RandomRewardBox> displayRewardList { get; }

        public abstract bool CheckMapEnterCondition(UserDB.UserOwnedCharacter unit);

        public abstract string emptyCharInventoryMsg { get; }

        /// <summary>The player state's own list, so that later loads show through it.</summary>
        public abstract List<long> slotCharacters { get; }
        public abstract int maxCharCount { get; }
        public abstract int progressCharCount { get; }
        public abstract Texture? dungeonInfoBG { get; }
        public abstract BattleStartDelegate battleStartDelegate { get; }
        public abstract string arrangeUnitTitle { get; }
        public abstract SetUserCharacterSlot setUserCharacterSlotDelegate { get; }
        public abstract int resetHour { get; }
        public abstract int resetMinute { get; }
        public abstract GameDB.BattleTip? battleTip { get; }

        public abstract bool IsSelectedInitCharacter(long serial);

        public abstract void SetSlotCharacterResult(JsonObject reply);

        public abstract UnitCharInfo? toUnitCharInfo(UserDB.UserOwnedCharacter unit);

        public abstract bool HasSurvivalProgressChar { get; }

        /// <summary>Whether a unit that has fought may be taken out of the party and put back.</summary>
        public abstract bool IsAllowedRearrange { get; }

        /// <summary>What placing a unit costs of the dungeon's allowance: a unit that fought is free where it may come back.</summary>
        public int ArrangeCountingDelta(bool hasFought) => CountingDelta(IsAllowedRearrange, hasFought);

        public static int CountingDelta(bool rearrange, bool hasFought) => rearrange && hasFought ? 0 : 1;

        protected static string WithTurns(string text, int turnLimit) => text.Replace("[turn]", $"{turnLimit}");

        protected static Texture? Background(string name) => AssetBundleManager.instance.LoadBackgroundImage(name);

        protected static int Balance(string key) => GameDB.instance.GetBalanceSettingValue(key);
    }
}
